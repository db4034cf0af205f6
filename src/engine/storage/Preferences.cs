using Newtonsoft.Json;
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
    private const string NoEntries = "{}";

    private readonly IPreferenceStorage _storage;
    private readonly IWorkers _workers;
    private readonly FrameLoop _loop;
    private readonly Dictionary<string, object> _backup = [];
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

    /// <summary>Takes every entry that can be read, up to any break in the JSON, and then throws unless that was all of them.</summary>
    private static void ReadInto(Dictionary<string, object> values, string text)
    {
        // A number at the very end may be cut short. A string that looks like a date is still a string.
        using var reader = new JsonTextReader(new StringReader(text.TrimEnd([.. "0123456789"])))
        {
            DateParseHandling = DateParseHandling.None,
        };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
        {
            throw new InvalidDataException("It holds no JSON object.");
        }

        string? skipped = null;
        while (reader.Read() && reader is { TokenType: JsonToken.PropertyName, Value: string key } && reader.Read())
        {
            switch (reader)
            {
                case { TokenType: JsonToken.String, Value: string value }:
                    values[key] = value;
                    break;
                case { Value: long value and >= int.MinValue and <= int.MaxValue }:
                    values[key] = (int)value;
                    break;
                default:
                    skipped = key;
                    reader.Skip();
                    break;
            }
        }

        if (reader is not { TokenType: JsonToken.EndObject, Depth: 0 } || reader.Read() || skipped is not null)
        {
            throw new InvalidDataException(skipped is null ? "It is not whole." : $"\"{skipped}\" is neither a string nor an integer.");
        }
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
        OpenBackup();

        string? text = null;
        Dictionary<string, object> values = [];
        var error = Attempt(() => ReadInto(values, (text = _storage.Read()) ?? NoEntries));
        if (!Succeeded(error, "The preferences can't be read in full, so their backup fills the gaps"))
        {
            Succeeded(Attempt(_storage.SetAside), "A copy of the unreadable preferences could not be kept");
        }

        if (error is not null || text is null)
        {
            values = values.UnionBy(_backup, entry => entry.Key).ToDictionary();
            _hasChanges |= values.Count > 0;
        }

        return values;
    }

    private void OpenBackup()
    {
        string? text = null;
        if (Attempt(() => ReadInto(_backup, (text = _storage.ReadBackup()) ?? NoEntries)) is { } error)
        {
            _loop.Log.Warning($"The backup of the preferences can't be read: {error.Message}");

            // Once it is kept, a write replaces it, or else every start would keep another copy.
            _hasChanges = text is not null && KeepCorrupt("preferences-backup", text);
        }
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
