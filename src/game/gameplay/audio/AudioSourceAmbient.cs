namespace CodeBase.Audio;

/// <summary>The channel of the music, and the music that was last asked for.</summary>
public sealed class AudioSourceAmbient(MusicChannel channel) : Component
{
    public MusicChannel Channel => channel;

    public string? LastPlayedAudioClipName { get; set; }
}
