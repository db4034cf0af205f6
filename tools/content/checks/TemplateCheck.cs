/*
 * Yields the faults of a template: sprites that the catalogue lacks, then, for each node with an
 * animator, clips that are named but not defined and tracks that have no target or bad key times.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>Finds what a data template names that doesn't exist, and clips that can't be played.</summary>
public static class TemplateCheck
{
    public static IEnumerable<string> Faults(TemplateNode template, IReadOnlySet<string> addresses) => CatalogueFile.SpritesOf(template)
        .Where(sprite => !addresses.Contains(sprite))
        .Select(sprite => $"'{sprite}' is not in the catalogue")
        .Concat(template.SelfAndDescendants().SelectMany(AnimatorFaults));

    private static IEnumerable<string> AnimatorFaults(TemplateNode node)
    {
        if (node.Animator is not { } animator)
        {
            yield break;
        }

        // Except also removes duplicates, so a missing clip that several triggers name is reported
        // once for the node.
        foreach (var clip in (animator.Triggers?.Values ?? []).Append(animator.Default).Except(animator.Clips.Keys))
        {
            yield return $"there is no clip '{clip}'";
        }

        foreach (var (name, clip) in animator.Clips)
        {
            foreach (var track in clip.Tracks)
            {
                // Searched from the node that has the animator, not from the template's root.
                var target = node.Find(track.Node);
                if (target is null || (track.Property == AnimatedProperty.Alpha && target.Sprite is null))
                {
                    yield return $"clip '{name}' finds no {(target is null ? "node" : "sprite to fade at")} '{track.Node}'";
                }

                // X holds a key's time. For a duration of 1, times 0, 0.5, 0.5, 1 pass, since
                // equal times are in order, but 0, 0.6, 0.4 don't. A track without keys fails
                // before times[0] is read.
                var times = track.Keys.Select(key => key.X).ToList();
                var isInOrder = times.Count > 0 && times.SequenceEqual(times.Order());
                if (!isInOrder || clip.Duration <= 0 || times[0] < 0 || times[^1] > clip.Duration)
                {
                    yield return $"clip '{name}' needs keys for '{track.Node}' in order and within its duration";
                }
            }
        }
    }
}
