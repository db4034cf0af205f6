using AssetsManagement;

namespace CodeBase.UITooltip;

/// <summary>Shows a short hint in a bubble, which stays until the next press anywhere.</summary>
public interface IUITooltipService
{
    void ShowAbove(string message, RectNode target, Canvas canvasRoot);
}

/// <summary>Keeps one bubble for the whole app, and makes a new one when that has gone with its scene.</summary>
public sealed class UITooltipService(IAssetsProvider assetsProvider, Context context, Input input, CanvasLayout layout)
    : IUITooltipService, ITickable
{
    public const string Address = "TooltipContainer";

    private TooltipView? _view;

    public void ShowAbove(string message, RectNode target, Canvas canvasRoot)
    {
        if (ViewUnder(canvasRoot.Node) is not { } view)
        {
            return;
        }

        view.Text.Value = message;
        view.RectNode.Pivot = view.RectNode.Pivot with { Y = 0 };
        view.Node.Active = true;
        layout.ForceUpdate();

        var point = canvasRoot.Node.ToLocal(target.Position);
        var reach = (canvasRoot.RectNode.Width - view.RectTransformMessage.Width) / 2 - view.PaddingX;
        var x = point.X < 0 ? MathF.Max(point.X, -reach) : MathF.Min(point.X, reach);
        view.Node.LocalPosition = new(x, point.Y + target.Rect.Max.Y);
        view.PointAt(point.X - x);
    }

    public void Hide()
    {
        if (_view is { IsDestroyed: false })
        {
            _view.Node.Active = false;
        }
    }

    public void Tick()
    {
        if (input.PointerWentDown)
        {
            Hide();
        }
    }

    private TooltipView? ViewUnder(Node parent)
    {
        if (_view is { IsDestroyed: false })
        {
            _view.Node.SetParent(parent);
            return _view;
        }

        return _view = assetsProvider.GetAsset<Template>(Address) is { } template
            ? context.InstantiateTemplate(template, parent).Get<TooltipView>()
            : null;
    }
}

public static class TooltipExtensions
{
    /// <summary>Shows the hint on the outermost canvas that <paramref name="target"/> lies on.</summary>
    public static void ShowAbove(this IUITooltipService tooltips, string message, RectNode target) =>
        tooltips.ShowAbove(message, target, target.FindInParents<Canvas>()!.Root);
}
