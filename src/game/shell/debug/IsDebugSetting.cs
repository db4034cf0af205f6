namespace CodeBase.DebugMode;

/// <summary>The debug switch. The host registers one in the built-in resources before the game starts, whether on or off.</summary>
public sealed class IsDebugSetting(bool isDebug) : Asset(ResourcePath)
{
    public const string ResourcePath = "IsDebugSetting";

    public bool IsDebug => isDebug;
}

/// <summary>Hands out the debug switch, or null while its resource is missing.</summary>
public sealed class IsDebugSettingSOProvider(Resources resources)
{
    public IsDebugSetting? IsDebugSetting => field ??= resources.Load<IsDebugSetting>(IsDebugSetting.ResourcePath);

    public bool IsDebug => IsDebugSetting is { IsDebug: true };
}
