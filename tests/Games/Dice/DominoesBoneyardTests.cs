using Parlour.Playtest;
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

public sealed class DominoesBlockedRoundTests
{
    private static DicePattern[] Tiles(string tiles) => [.. tiles.Split(' ').Select(tile => new DicePattern(tile[0] - '0', tile[2] - '0'))];

    /// <summary>
    /// One side holds the double six and every other six, and opens with it; the other side holds no six and the boneyard none, so
    /// the other side draws it dry and stays blocked. It loses the round, though it holds 105 pips to the opener's 51.
    /// </summary>
    [Theory]
    [InlineData(false)] // the human draws all fourteen, and the last does not fit
    [InlineData(true)] // the computer draws all fourteen and is blocked with the boneyard empty
    public void TheBlockedSideLosesWhenTheBoneyardIsEmpty(bool isClientOpener)
    {
        using var host = new HeadlessHost();
        var (driver, first) = host.Open<DominoesScene>(DominoesScene.Descriptor);
        // A deal is stacked on a scene that has just loaded, before its deal; a round's reload gives one.
        SceneHandler.mInstance!.ReloadCurrentScene();
        DominoesScene? scene = null;
        host.RunUntil(() =>
        {
            driver.World.MakeCurrent();
            return (scene = SceneHandler.mInstance?.GetActiveScene() as DominoesScene) is { } loaded && loaded != first;
        }, what: "the reload");
        var game = scene!.Game;
        var sixes = Tiles("6-6 0-6 1-6 2-6 3-6 4-6 5-6");
        var others = Tiles("0-0 0-1 1-1 2-2 3-3 4-4 5-5");
        game.StackDeal = () => isClientOpener ? (sixes, others, true) : (others, sixes, false);
        Assert.False(game.IsDealt);
        host.RunUntil(() => game.IsDealt, what: "the deal");
        if (isClientOpener)
        {
            var doubleSix = game.mClientPlayer.mPlayerDices.Single(dice => dice.mPattern == sixes[0]);
            host.RunUntil(() => doubleSix.mIsTappable && !doubleSix.IsTweening() && driver.Reach(doubleSix) != null, what: "the human's turn");
            driver.ClickAt(driver.Reach(doubleSix)!.Value);
        }
        for (double end = host.World.Time + 120; !game.IsRoundOver && host.World.Time < end;)
        {
            if (game.MayDraw && game.mBoneyard.IsIn && game.mDiceList.Count > 0 && driver.Reach(game.mDiceList[0]) is { } point)
                driver.ClickAt(point);
            host.Run(0.1);
        }
        Assert.True(game.IsRoundOver);
        var blocked = isClientOpener ? game.mAiPlayer : game.mClientPlayer;
        Assert.Equal((0, 21, 1), (game.mDiceList.Count, blocked.mPlayerDices.Count, game.mDiceSlot.mDices.Count));
        Assert.Equal(isClientOpener ? (105, 0) : (0, 105), (game.Score.mClientScoreCount, game.Score.mAiScoreCount));
    }
}
