/*
 * Tries SDL's haptic devices in turn and keeps the first that accepts simple rumble. The instance
 * then owns that handle, plays each pulse on it and closes it when disposed.
 */
using SDL;
using static SDL.SDL3;

namespace TrinketTrail.Desktop;

/// <summary>Buzzes the first device that can rumble.</summary>
internal sealed unsafe class SdlHaptics(SDL_Haptic* device) : IHapticDevice, IDisposable
{
    /// <summary>Null where there is none.</summary>
    public static SdlHaptics? TryOpen()
    {
        using var ids = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_HAPTIC) ? SDL_GetHaptics() : null;
        for (var i = 0; i < ids?.Count; i++)
        {
            var candidate = SDL_OpenHaptic(ids[i]);
            if (candidate is not null && SDL_InitHapticRumble(candidate))
            {
                return new(candidate);
            }

            SDL_CloseHaptic(candidate);
        }

        return null;
    }

    /// <summary>
    /// Pulses are measured in seconds but SDL takes whole milliseconds, so 0.25 becomes 250.
    /// </summary>
    public void Play(Pulse pulse) => SDL_PlayHapticRumble(device, pulse.Strength, (uint)(pulse.Seconds * TimeSpan.MillisecondsPerSecond));

    public void Dispose() => SDL_CloseHaptic(device);
}
