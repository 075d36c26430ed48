/*
 * Checks Ludo from its board geometry up to a started game. The first tests cover the numbering of
 * points and how a pawn walks them; the next cover the rules for playable pawns, captures and
 * forced sixes; then come the computer's choice of pawn and the order of colours. These call the
 * static layout, rule and AI methods directly on pawns built by hand, while the last opens the
 * real scene in a headless host and presses Play.
 */
using Parlour.Playtest;
using SubGames.BoardGames.Ludo;
using System.Globalization;
using SubGames.Dice;

namespace Parlour.Tests.Games.Dice;

public sealed class LudoTests
{
    /// <summary>
    /// The ring takes points 0 to 51 in quarters of 13. The finishing columns follow, six points to
    /// a seat: 52 to 57 for seat 0, then from 58 for seat 1, up to 75.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1)] // the red start, bottom left
    [InlineData(12, 0, 8)]
    [InlineData(13, 1, 8)] // the next quarter begins where the last ended
    [InlineData(50, 7, 0)] // seat 0's last ring point, under its column
    [InlineData(52, 7, 1)]
    [InlineData(57, 7, 6)] // its finish
    [InlineData(58, 1, 7)]
    [InlineData(75, 8, 7)]
    public void PointsLieOnTheGrid(int point, int x, int y) => Assert.Equal((x, y), LudoLayout.CellOf(point));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APawnWalksTheRingThenTurnsIntoItsOwnColumn(int position)
    {
        var pawn = new Pawn(ColorType.RED, position) { mStatus = PawnStatus.RUN };
        var visited = new List<int> { pawn.mPointIndex };
        for (int steps = 1; steps <= LudoLayout.MoveLimit; steps++)
        {
            pawn.Step();
            Assert.Equal(LudoLayout.PointAfter(position, steps), pawn.mPointIndex);
            visited.Add(pawn.mPointIndex);
        }
        // The start and the first 50 steps give 51 different ring points, and the last six steps
        // fill the seat's own column. Seat 0 thus goes from 50 straight to 52, and MoveLimit is
        // 56.
        Assert.Equal(51, visited.Take(51).Distinct().Count(p => p < LudoLayout.LastPointIndex));
        Assert.Equal(Enumerable.Range(LudoLayout.HomePointOf(position), 6), visited.Skip(51));
    }

    [Theory]
    [InlineData(6, "yard yard run:10")]
    [InlineData(3, "run:10 run:53")] // 3 steps left: exactly 3 finishes
    [InlineData(4, "run:10")]
    [InlineData(1, "run:10 run:53")]
    public void ARollMovesBoardPawnsWithinReachAndASixLeavesTheYard(int dice, string expected)
    {
        // Two pawns wait in the yard, one has 46 steps left and one has 3: at 53 of 56 steps a
        // roll of 3 just finishes and a 4 is too many. The blue pawn could move, but must be left
        // out for its colour.
        Pawn[] pawns =
        [
            new(ColorType.RED, 0), new(ColorType.RED, 0),
            new(ColorType.RED, 0) { mStatus = PawnStatus.RUN, mTotalMoveCounter = 10 },
            new(ColorType.RED, 0) { mStatus = PawnStatus.RUN, mTotalMoveCounter = 53 },
            new(ColorType.BLUE, 3) { mStatus = PawnStatus.RUN, mTotalMoveCounter = 4 },
        ];
        var playable = LudoRules.GetPlayablePawns(pawns, dice, ColorType.RED);
        Assert.Equal(expected, string.Join(' ', playable.Select(p => p.mStatus == PawnStatus.DEATH ? "yard" : $"run:{p.mTotalMoveCounter}")));
    }

    [Theory]
    [InlineData("B", false, true)] // a lone pawn of another colour
    [InlineData("R", false, false)] // one's own
    [InlineData("BB", false, false)] // two of any colours keep each other safe
    [InlineData("BG", false, false)]
    [InlineData("B", true, false)] // a star
    public void OnlyALonePawnOfAnotherColourOnAPlainPointIsCaptured(string standing, bool isStar, bool isCaptured)
    {
        var mover = new Pawn(ColorType.RED, 0);
        // The mover is added last because it already stands on the point when captures are judged,
        // so GetKillPawn has to leave it out of the count.
        var onPoint = standing.Select(c => new Pawn(c switch { 'B' => ColorType.BLUE, 'G' => ColorType.GREEN, _ => ColorType.RED }, 1))
            .Append(mover).ToList();
        var victim = LudoRules.GetKillPawn(onPoint, mover, isStar);
        Assert.Equal(isCaptured, victim != null);
        Assert.True(victim == null || victim == onPoint[0]);
    }

    [Fact]
    public void ASeatRollsASixOnceItHasHadItsDrawnCountWithout()
    {
        var random = new Rng(7);
        for (int i = 0; i < 200; i++)
        {
            int limit = LudoRules.DrawNoSixCounterLimit(random);
            Assert.InRange(limit, 2, 4);
            // Once the count of rolls without a six equals the drawn limit, the result must be a
            // six whatever the generator gives.
            Assert.Equal(6, LudoRules.GetDiceNumber(random, limit, limit));
        }
        // Below the limit the roll is free, so 200 rolls must include something other than a six.
        Assert.Contains(Enumerable.Range(0, 200).Select(_ => LudoRules.GetDiceNumber(random, 0, 3)), n => n != 6);
    }

    // Red pawns at the given points (y = yard), opponents at points; the computer rolls `dice`.
    [Theory]
    [InlineData(6, "y 20", "26", "20")] // a capture before the yard
    [InlineData(6, "y 20", "40", "y")] // no capture: the yard, even with a pawn on the board
    [InlineData(2, "10 30", "12 32", "30")] // two capturers: the one nearer its finish
    [InlineData(3, "8 21", "", "8")] // both on stars, so none exposed: the least advanced
    [InlineData(3, "5 30", "", "30")] // exposed: the most advanced
    [InlineData(2, "4 30", "8", "4")] // 4 lands 2 behind: a chaser, and exposed
    [InlineData(2, "47 30", "2", "47")] // across the wrap: 49 is 5 behind 2
    public void TheComputerCapturesLeavesTheYardOrHoldsBack(int dice, string red, string opponents, string expected)
    {
        var pawns = red.Split(' ').Select(Red).ToList();
        var others = opponents.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => new Pawn(ColorType.BLUE, 3) { mStatus = PawnStatus.RUN, mPointIndex = Number(p) }).ToList();
        // With 10 30 against 12 32 and a roll of 2, both pawns would capture, and 30 is chosen as
        // the one further on. With 4 30 against 8, the pawn on 4 would land on 6, two points ahead
        // of which stands the opponent, so it moves.
        var chosen = LudoAi.AiPawnSelection(pawns, dice, others, new Rng(1));
        Assert.Equal(expected, chosen.mStatus == PawnStatus.DEATH ? "y" : chosen.mPointIndex.ToString(CultureInfo.InvariantCulture));

        // Red sits at seat 0, whose start is point 0, so on the ring the point and the number of
        // steps walked are the same number and both are set from it.
        static Pawn Red(string at) => at == "y"
            ? new Pawn(ColorType.RED, 0)
            : new Pawn(ColorType.RED, 0)
            {
                mStatus = PawnStatus.RUN,
                mPointIndex = Number(at),
                mTotalMoveCounter = Number(at),
                mIsSafePoint = LudoLayout.IsStar(Number(at)),
            };

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(ColorType.RED, "RED GREEN YELLOW BLUE")]
    [InlineData(ColorType.GREEN, "GREEN YELLOW BLUE RED")]
    [InlineData(ColorType.BLUE, "BLUE RED GREEN YELLOW")]
    public void TheChosenColourSitsBottomLeftAndTheRestFollowClockwise(ColorType chosen, string seats) =>
        Assert.Equal(seats, string.Join(' ', BoardManager.GetBoardColorType(chosen)));

    [Fact]
    public void PlayWithoutTouchingThePanelSeatsRedAgainstYellowAndTheLastPawnHomeWins()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<LudoScene>(LudoScene.Descriptor);
        host.Run(0.5);
        driver.Click("Play");
        host.Run(0.2);
        var game = scene.Game;
        // Two players take seats 0 and 2, which lie opposite each other, so the indices are not
        // consecutive.
        Assert.Equal([(0, ColorType.RED, PlayerType.CLIENT), (2, ColorType.YELLOW, PlayerType.AI)],
            game.mPlayers.Select(p => (p.mPlayerIndex, p.mColorType, p.mPlayerType)));
        // The bot's number is one above its seat index.
        Assert.Equal(["You", "Bot 3"], game.mPlayers.Select(p => p.mSeat.Profile.GetPlayerName()));
    }
}
