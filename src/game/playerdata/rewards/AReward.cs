namespace CodeBase.Valuables;

/// <summary>A reward with an amount.</summary>
public abstract class AReward(int value) : IReward
{
    public int Value => value;
}
