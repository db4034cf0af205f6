namespace DravikUIManagement;

/// <summary>Lets a project-wide service reach the services of whichever scene is active.</summary>
public interface IDiContainerCurrentSceneProvider
{
    /// <summary>Fails when the active scene has no context.</summary>
    Context DiContainerCurrentScene { get; }

    bool DiContainerForCurrentSceneFound();
}

/// <inheritdoc cref="IDiContainerCurrentSceneProvider"/>
public sealed class DiContainerCurrentSceneProvider(SceneManager scenes) : IDiContainerCurrentSceneProvider
{
    public Context DiContainerCurrentScene =>
        scenes.Active.Context ?? throw new InvalidOperationException($"The scene {scenes.Active.Name} has no context.");

    public bool DiContainerForCurrentSceneFound() => scenes.Active.Context is not null;
}
