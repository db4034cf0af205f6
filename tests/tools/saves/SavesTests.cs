namespace TrinketTrail.Tests.Tools;

/// <summary>A short set of each check; <c>./dev saves</c> runs them at full size.</summary>
public sealed class SavesTests
{
    [Fact]
    public void After_a_kill_during_saving_the_next_start_finds_a_whole_document() =>
        Assert.All(KillCheck.Run(3).ToList(), kill => Assert.Null(kill.Failure));

    [Fact]
    public void A_damaged_save_is_playable_and_loses_no_text()
    {
        var check = new DamageCheck();

        Assert.All(Enumerable.Range(1, 12).Select(check.Damage), save => DamageCheck.Play(save));
    }
}
