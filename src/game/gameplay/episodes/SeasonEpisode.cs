namespace CodeBase.GameCore;

/// <summary>A season's ID and an episode's number in it, from 1. The default value has no season.</summary>
public readonly record struct SeasonEpisode(string Season, int Episode);
