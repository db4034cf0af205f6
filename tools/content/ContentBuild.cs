/*
 * Runs the stages of the content build in an order in which each can rely on the files of the one
 * before: pictures are checked, episodes and sounds generated, the catalogue made from what is
 * then on disk, and finally the seasons checked against the saved catalogue. Generated bytes go
 * through Update and leftovers through KeepOnly, which both write or only report, depending on
 * checkOnly. Steps that may meet faulty content run inside Attempt, which turns a ContentException
 * into a problem and lets the rest go on. Problems gather in one bag that Run returns at the end.
 */
using System.Collections.Concurrent;
using System.Text;

namespace TrinketTrail.Tools.Content;

/// <summary>
/// One run of <c>./dev content</c>: brings the generated files up to date, or with <paramref name="checkOnly"/> reports those that
/// aren't, and checks all that is on disk. A fault in one file doesn't keep the others from being made.
/// </summary>
public sealed class ContentBuild(ContentFolder content, bool checkOnly)
{
    /// <summary>
    /// Filled from parallel loops, so its order is arbitrary until Run sorts it.
    /// </summary>
    private readonly ConcurrentBag<string> _problems = [];

    /// <summary>Returns what is wrong, each as "file: reason".</summary>
    public IReadOnlyList<string> Run(string? onlySeason = null)
    {
        var seasons = content.SeasonIds.Where(id => onlySeason is null || id == onlySeason)
            .Select(id => Attempt(() => new Season(content, id)))
            .OfType<Season>()
            .ToList();
        // An empty folder name means the whole content folder, so a full run also covers pictures
        // outside the seasons.
        var pictures = content.Files(onlySeason is null ? "" : $"seasons/{onlySeason}", "*.svg");
        Parallel.ForEach(pictures, path => Attempt(() => PictureCheck.Run(content.Picture(path))));
        Parallel.ForEach(seasons, GenerateEpisodes);
        if (onlySeason is null)
        {
            GenerateSounds();
        }

        // Covers all the content even when one season was asked for; otherwise the entries of the
        // others would drop out of the file.
        Attempt(() => Update(CatalogueFile.FilePath, Encoding.UTF8.GetBytes(CatalogueFile.Format(content))));
        Attempt(() =>
        {
            // Reads the saved file, not the text just made. With checkOnly, or after a failed
            // update, the seasons are judged by the old catalogue, and if there is none the season
            // checks are skipped.
            var addresses = CatalogueFile.ReadAddresses(content);
            Parallel.ForEach(seasons, season => Check(season, addresses));
        });
        // Several steps can meet the same broken file and report it in the same words, hence
        // Distinct.
        return [.. _problems.Distinct().Order(StringComparer.Ordinal)];
    }

    private void GenerateEpisodes(Season season)
    {
        // AsOrdered keeps the layouts in episode order, which the choice of items below relies on.
        var layouts = season.EpisodeNumbers.AsParallel().AsOrdered()
            .Select(number => Attempt(() => new EpisodeLayout(season, number)))
            .OfType<EpisodeLayout>()
            .ToList();
        var cast = new Cast(season);
        // Runs one layout at a time, because they all draw on the same cast; in a parallel loop
        // the order of use would vary from run to run. Layouts whose choice fails are dropped.
        var withItems = layouts.FindAll(layout => Attempt(() => layout.ChooseItems(cast)));
        Parallel.ForEach(withItems, layout => Attempt(() =>
        {
            var (environment, items) = layout.Build();
            Update(season.EnvironmentPath(layout.Number), Encoding.UTF8.GetBytes(environment));
            Update(season.ItemFilePath(layout.Number), Encoding.UTF8.GetBytes(items));
        }));
        // Lists every episode number, not just those that were built, so an episode that failed
        // keeps its earlier files.
        KeepOnly(season.EnvironmentsFolder, season.EpisodeNumbers.Select(season.EnvironmentPath));
        KeepOnly(season.ItemFilesFolder, season.EpisodeNumbers.Select(season.ItemFilePath));
    }

    private void GenerateSounds()
    {
        var sounds = Sounds.All(content.SeasonIds).ToList();
        Parallel.ForEach(sounds, sound => Update(sound.Path, sound.Render().ToWav()));
        KeepOnly(Sounds.Folder, sounds.Select(sound => sound.Path));
    }

    private void Check(Season season, IReadOnlySet<string> addresses)
    {
        foreach (var path in content.Files($"{season.Folder}/items", "*.json"))
        {
            Attempt(() => Report(path, TemplateCheck.Faults(content.ReadJson<TemplateNode>(path), addresses)));
        }

        // One check serves the whole season, with its episodes in turn, because it compares each
        // field with those it has already seen.
        var check = new EpisodeCheck(season, addresses);
        foreach (var number in season.EpisodeNumbers)
        {
            Attempt(() => Report(season.ItemFilePath(number), check.Faults(number)));
        }
    }

    private void Update(string path, byte[] bytes)
    {
        // A file with the same bytes isn't written again. A missing file counts as stale.
        if (content.Exists(path) && content.ReadBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        if (checkOnly)
        {
            Report(path, ["is stale; run ./dev content"]);
        }
        else
        {
            content.Write(path, bytes);
        }
    }

    private void KeepOnly(string folder, IEnumerable<string> generated)
    {
        // Paths are compared as text, so the generated ones must have the form that Files returns:
        // relative to the content folder, with forward slashes.
        foreach (var path in content.Files(folder, "*").Except(generated))
        {
            if (checkOnly)
            {
                Report(path, ["is no longer generated; run ./dev content"]);
            }
            else
            {
                content.Delete(path);
            }
        }
    }

    private void Report(string path, IEnumerable<string> reasons)
    {
        foreach (var reason in reasons)
        {
            _problems.Add($"{path}: {reason}");
        }
    }

    /// <summary>
    /// Gives true on success and, through the default of bool, false on failure, so that it can
    /// serve as a filter.
    /// </summary>
    private bool Attempt(Action step) => Attempt(() =>
    {
        step();
        return true;
    });

    /// <summary>Runs a step; if the content is at fault, notes why and returns the default.</summary>
    private T? Attempt<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (ContentException problem)
        {
            _problems.Add(problem.Message);
            return default;
        }
    }
}
