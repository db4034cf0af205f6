namespace Dravik.Utils;

/// <summary>Makes the horizontal group on its object lay its children out afresh once their sizes are known.</summary>
public sealed class AlignHorizontalGroup : Component
{
    protected override void Start() => Realign(Node.Get<HorizontalLayoutGroup>()).Forget();

    private async Task Realign(HorizontalLayoutGroup group)
    {
        await Wait.NextFrame();
        group.Enabled = false;
        await Wait.NextFrame();
        group.Enabled = true;
    }
}
