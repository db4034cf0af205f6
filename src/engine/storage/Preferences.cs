using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using R3;

namespace TrinketTrail.Engine;

/// <summary>Where the key-value store is kept. Every member throws when the device refuses.</summary>
public interface IPreferenceStorage
{
    /// <summary>The stored text, or null when there is none.</summary>
    string? Read();

    /// <summary>The text that the last write replaced, or null.</summary>
    string? ReadBackup();

    /// <summary>Replaces the text, wholly or not at all; the old one becomes the backup. May be called on a worker thread.</summary>
    void Write(string text);

    /// <summary>Moves an unreadable text out of the way, so that it is neither lost nor taken for a backup.</summary>
    void SetAside();

    void KeepCorrupt(string name, string text);
}

/// <summary>The device's key-value store of strings and integers. Changes are written in the background at the end of the frame.</summary>
public sealed class Preferences : IFrameRunnerWorkItem
{
    private const double RetrySeconds = 5;

    private readonly IPreferenceStorage _storage;
    private readonly IWorkers _workers;
    private readonly FrameLoop _loop;
    private Dictionary<string, object> _backup = [];
    private Task<Exception?>? _writing;
    private double _nextWriteTime;
    private bool _hasChanges;

    internal Preferences(IPreferenceStorage storage, IWorkers workers, FrameLoop loop)
    {
        (_storage, _workers, _loop) = (storage, workers, loop);
        loop.EndOfFrame.Register(this);
    }

    // Read at first use, when the host already listens to the log.
    private Dictionary<string, object> Values => field ??= Open();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => _hasChanges |= Values.Remove(key);

    public void DeleteAll()
    {
        _hasChanges |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>What the backup held under <paramref name="key"/> when this run began, or null.</summary>
    public string? GetBackupString(string key)
    {
        _ = Values;
        return _backup.GetValueOrDefault(key) as string;
    }

    /// <summary>Keeps a value that its owner can't read as the file <c>name.corrupt-*</c>. False, and logged, when that fails.</summary>
    public bool KeepCorrupt(string name, string text) =>
        Succeeded(Attempt(() => _storage.KeepCorrupt(name, text)), $"A copy of the unreadable {name} could not be kept");

    /// <summary>Writes what has changed before it returns. False when that failed: it is logged, and tried again later.</summary>
    public bool Flush()
    {
        FinishWrite();
        if (_hasChanges)
        {
            BeginWrite(new InlineWorkers());
            FinishWrite();
        }

        return !_hasChanges;
    }

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (_writing is { IsCompleted: true })
        {
            FinishWrite();
        }

        if (_hasChanges && _writing is null && _loop.UnscaledTime >= _nextWriteTime)
        {
            BeginWrite(_workers);
        }

        return true;
    }

    private static Dictionary<string, object>? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        // A string that looks like a date is still a string.
        var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
        var document = JsonConvert.DeserializeObject<JObject>(text, settings)
            ?? throw new InvalidDataException("It is empty.");
        return document.Properties().ToDictionary(entry => entry.Name, entry => entry.Value switch
        {
            JValue { Value: string value } => (object)value,
            JValue { Value: long value and >= int.MinValue and <= int.MaxValue } => (int)value,
            _ => throw new InvalidDataException($"\"{entry.Name}\" is neither a string nor an integer."),
        });
    }

    private static Exception? Attempt(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    private Dictionary<string, object> Open()
    {
        // The backup is read now because this run's first write replaces it.
        if (Attempt(() => _backup = Parse(_storage.ReadBackup()) ?? []) is { } backupError)
        {
            _loop.Log.Warning($"The backup of the preferences can't be read: {backupError.Message}");
        }

        Dictionary<string, object>? stored = null;
        if (!Succeeded(Attempt(() => stored = Parse(_storage.Read())), "The preferences can't be read, so their backup is used"))
        {
            Succeeded(Attempt(_storage.SetAside), "A copy of the unreadable preferences could not be kept");
        }

        _hasChanges = stored is null && _backup.Count > 0;
        return stored ?? new(_backup);
    }

    private void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
        {
            Values[key] = value;
            _hasChanges = true;
        }
    }

    private void BeginWrite(IWorkers workers)
    {
        var snapshot = new Dictionary<string, object>(Values);
        _hasChanges = false;
        _writing = workers.Run(() => Attempt(() => _storage.Write(JsonConvert.SerializeObject(snapshot, Formatting.Indented))));
    }

    private void FinishWrite()
    {
        var error = _writing?.Result;
        _writing = null;
        if (!Succeeded(error, "The preferences could not be saved"))
        {
            _hasChanges = true;
            _nextWriteTime = _loop.UnscaledTime + RetrySeconds;
        }
    }

    private bool Succeeded(Exception? error, string complaint)
    {
        if (error is not null)
        {
            _loop.Log.Error($"{complaint}: {error.Message}");
        }

        return error is null;
    }
}
