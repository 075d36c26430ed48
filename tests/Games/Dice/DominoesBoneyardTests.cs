using Parlour.Tests.Engine;
using SubGames.BoardGames.Dominoes;

namespace Parlour.Tests.Games.Dice;

public sealed class DominoesBoneyardTests : EngineFixture
{
    /// <summary>The fourteen tiles a deal leaves, in the panel's outer rows as the deal leaves them, gathered.</summary>
    private BoneyardPanel Dealt()
    {
        var panel = Scene.Add(new BoneyardPanel { X = BoneyardPanel.ShownX });
        var rows = panel.mBoneyardDiceHolderTrans;
        for (int i = 0; i < 14; i++)
            rows[i < 7 ? 0 : 3].Add(new SubGames.BoardGames.Dominoes.Dice(new DicePattern(i / 7, i % 7)));
        panel.SetBoneyard();
        return panel;
    }

    [Fact]
    public void AFullBoneyardFillsTheMiddleRowsSevenEachAcrossTheMiddle()
    {
        var panel = Dealt();
        var rows = panel.mBoneyardDiceHolderTrans;
        Assert.Equal([0, 7, 7, 0], rows.Select(row => row.Children.Count));
        foreach (var row in rows.Skip(1).Take(2))
        {
            var xs = row.Children.Select(dice => dice.WorldPosition.X - panel.WorldPosition.X).ToList();
            Assert.Equal([.. Enumerable.Range(0, 7).Select(j => (3 - j) * BoneyardPanel.RowPitch)], xs);
        }
    }

    [Theory]
    [InlineData("1:0")] // the rightmost tile of a row, alone
    [InlineData("2:6")] // the leftmost of the other row
    [InlineData("1:1 1:4")] // two of one row, about their middle
    [InlineData("1:0 2:3")] // a tile in each row: each row about its own, at its own height
    public void WhatIsLeftStandsInTheMiddleOfThePanel(string left)
    {
        var panel = Dealt();
        var rows = panel.mBoneyardDiceHolderTrans;
        var kept = left.Split(' ').Select(at => rows[at[0] - '0'].Children[at[2] - '0']).ToList();
        foreach (var dice in rows.SelectMany(row => row.Children).Except(kept).ToList())
            dice.Destroy();
        panel.Arrange(BoneyardPanel.ArrangeDuration);
        Host.Run(0.5);
        foreach (var row in kept.GroupBy(dice => dice.Parent!))
        {
            var xs = row.Select(dice => dice.WorldPosition.X - panel.WorldPosition.X).ToList();
            var ys = row.Select(dice => dice.WorldPosition.Y - panel.WorldPosition.Y).Distinct().ToList();
            Assert.Equal(0, xs.Min() + xs.Max(), 3);
            Assert.Equal([kept.Select(dice => dice.Parent).Distinct().Count() == 1 ? -40 : row.Key == rows[1] ? 85 : -165], ys);
        }
    }
}
