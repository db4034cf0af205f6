/*
 * Names the sounds for lookup: the short ones are constants, the music's name is built from the
 * season's id.
 */
namespace CodeBase.Audio;

/// <summary>The addresses of the sounds.</summary>
public static class AudioClipName
{
    public const string RightTap = "right_tap";
    public const string ButtonClick = "tap";
    public const string WrongTap = "wrong_tap";
    public const string Win = "eventwin";
    public const string Match = "eventreward";
    public const string Reward = "reward";
    public const string Deadlock = "no_bonus";

    /// <summary>
    /// The season "winter" gives "bg_music_winter".
    /// </summary>
    public static string MusicOf(string season) => "bg_music_" + season;
}
