using CodeBase.UserData;

namespace CodeBase.Tutorial;

/// <summary>The player's way through the tutorial.</summary>
public sealed class TutorialsUserModel : IRepairable
{
    /// <summary>The IDs of the completed steps, in the order of completion.</summary>
    public List<string> CompletedTutorials { get; set; } = [];

    bool IRepairable.Repair()
    {
        var wasBroken = CompletedTutorials is null;
        CompletedTutorials ??= [];
        return wasBroken;
    }
}

public sealed class TutorialsStorageUserData : DataContainer<TutorialsUserModel>;
