namespace Leafport.Tests.Quests;

public sealed class ObjectiveTests
{
    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    [Fact]
    public void Counting_takes_reached_objectives_skips_damaged_ones_and_replaces_the_retired_type()
    {
        using var game = new GameDriver();
        var required = Objectives.GetCurrentRow(ObjectiveTypes.SellAnyWeed)!.RequiredAmount;
        game.SetSave("ObjectiveActive", $"UnlockItemSlotInBuilding:3/SellAnyWeed:{required}/junk");

        Assert.Equal(1, Objectives.GetCompletedObjectivesCount());

        var drawn = Objectives.GetObjectiveData(Objectives.GetSlot(0).Type)!;
        Assert.True(drawn is { IsDrawable: true, MinLevelToAvalable: 1, ObjectiveType: not ObjectiveTypes.SellAnyWeed });
        Assert.Equal($"{drawn.ObjectiveType}:0/SellAnyWeed:{required}/junk", game.GetSave("ObjectiveActive"));
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("1", 0)]
    [InlineData("7", 1)]
    public void A_type_cycles_through_its_rows(string saved, int next)
    {
        using var game = new GameDriver();
        Objectives.GetObjectiveData(ObjectiveTypes.EarnMoney)!.CloudData = ["1:none:XP:1", "2:none:XP:2"];
        game.SetSave("ObjectiveLevel_EarnMoney", saved);

        Objectives.SetObjectiveLevel(ObjectiveTypes.EarnMoney);

        Assert.Equal(next, Objectives.GetObjectiveLevel(ObjectiveTypes.EarnMoney));
    }
}
