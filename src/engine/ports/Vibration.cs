namespace TrinketTrail.Engine;

/// <summary>A device that can buzz.</summary>
public interface IHapticDevice
{
    void Play(Pulse pulse);
}

/// <summary>One buzz; <paramref name="Strength"/> runs from 0 to 1.</summary>
public readonly record struct Pulse(float Strength, float Seconds);

/// <summary>The device's vibration. Without a haptic device nothing is felt.</summary>
public sealed class Vibration(IHapticDevice? device)
{
    public event Action<Pulse>? Played;

    public void Play(Pulse pulse)
    {
        device?.Play(pulse);
        Played?.Invoke(pulse);
    }
}
