namespace CodeBase.RemoteConfigs;

/// <summary>A model that has a stand-in for development tools.</summary>
public interface IEditorRemoteModel<out T>
{
    T GetEditorModel();

    void ThrowOverrideWarning() =>
        Log.Current?.Info($"<color=yellow>[RemoteModelProvider] Attention! {typeof(T).Name} is overridden in editor mode.</color>");
}
