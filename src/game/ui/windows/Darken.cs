namespace DravikUIManagement;

/// <summary>The backdrop of a window: it dims what lies below and takes the touches for as long as it exists.</summary>
public sealed class Darken : Component
{
    private readonly Color _baseColor = Color.Black;
    private readonly float _alpha = 0.7f;
    private Box _image = null!;
    private Tween? _tween;

    public void AnimateShow(float duration)
    {
        _image.Color = ColorExtensions.WithAlpha(_baseColor, 0);
        FadeTo(_alpha, duration);
    }

    /// <summary>Fades out from wherever it is, and then destroys its object.</summary>
    public void AnimateHide(float duration) => FadeTo(0, duration).OnComplete(Node.Destroy);

    protected override void Awake() => _image = Node.Add(new Box { Color = ColorExtensions.WithAlpha(_baseColor, 0) });

    private Tween FadeTo(float alpha, float seconds)
    {
        _tween?.Kill();
        return _tween = _image.TweenAlpha(alpha, seconds);
    }
}

public static class ColorExtensions
{
    /// <summary>The same colour with its alpha replaced.</summary>
    public static Color WithAlpha(Color color, float alpha) => color with { A = alpha };
}
