namespace CodeBase.Audio;

/// <summary>The channel of the short sounds.</summary>
public sealed class AudioSourceSound(SoundChannel channel) : Component
{
    public SoundChannel Channel => channel;
}
