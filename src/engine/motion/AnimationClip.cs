namespace TrinketTrail.Engine;

public enum AnimatedProperty
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Both axes at once.</summary>
    Scale,

    /// <summary>Of the <see cref="ITinted"/> component on the object.</summary>
    Alpha,
}

/// <summary>One property of one object over time, eased from key to key.</summary>
/// <param name="Path">The names from the animator's object down, joined with "/"; empty for that object itself.</param>
/// <param name="Property">What the keys set.</param>
/// <param name="Keys">Absolute values, by ascending time.</param>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, params (float Seconds, float Value)[] Keys)
{
    public float ValueAt(float seconds)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            var next = Keys[i];
            if (seconds < next.Seconds)
            {
                var last = Keys[Math.Max(i - 1, 0)];
                var t = i == 0 ? 0 : (seconds - last.Seconds) / (next.Seconds - last.Seconds);
                return float.Lerp(last.Value, next.Value, Ease.InOutSine.At(t));
            }
        }

        return Keys[^1].Value;
    }
}

/// <summary>Tracks that play together. A clip that doesn't loop stays on its last pose.</summary>
public sealed record AnimationClip(float Seconds, params AnimationTrack[] Tracks)
{
    public bool Loops { get; init; } = true;
}
