using Infrastructure.Loader;

namespace Infrastructure;

public interface ISceneLoader
{
    /// <summary>Switches to a scene in a later frame. For the active scene it only calls <paramref name="onLoaded"/>, at once.</summary>
    void LoadScene(string name, Action? onLoaded, float delaySeconds = 0);
}

/// <summary>Loads scenes from the content catalogue.</summary>
public sealed class AddressablesSceneLoader(SceneManager scenes, Catalogue catalogue, ILoaderOverlayService overlay, Waits wait)
    : ISceneLoader
{
    public void LoadScene(string name, Action? onLoaded, float delaySeconds = 0)
    {
        if (scenes.Active.Name == name)
        {
            onLoaded?.Invoke();
        }
        else
        {
            overlay.Watch(Switch(name, onLoaded, delaySeconds));
        }
    }

    private async Task Switch(string name, Action? onLoaded, float delaySeconds)
    {
        if (delaySeconds != 0)
        {
            await wait.Seconds(delaySeconds);
        }

        await catalogue.LoadSceneAsync(name);
        onLoaded?.Invoke();
    }
}
