namespace CodeBase.Valuables;

/// <summary>An amount that is not a reward.</summary>
public abstract class AValuableAmount(int value)
{
    public int Value => value;
}
