using SubGames.CardGames.Poker;

namespace Parlour.Tests.Games.HandRanking;

/// <summary>The computer seats' betting against a plain restatement of its rules, on the turns that whole matches reach.</summary>
public sealed class PokerComputerAsWrittenTests
{
    private const int Matches = 1500;
    private const int Seats = 5;

    [Fact]
    public void TheComputerBetsAsTheRulesSay()
    {
        var random = new Rng(77);
        var table = new PokerTable(Seats);
        var game = Enumerable.Range(0, Seats).Select(_ => new ComputerBetting()).ToArray();
        var written = Enumerable.Range(0, Seats).Select(_ => new ComputerAsWritten()).ToArray();
        int compared = 0, raises = 0, calls = 0, folds = 0, staleReadings = 0;
        for (int match = 0; match < Matches; match++)
        {
            foreach (int seat in Enumerable.Range(0, Seats).Where(seat => table.Stacks[seat] <= 0))
                table.Stacks[seat] += PokerTable.PlayerMaxChipAmount;
            table.StartMatch();
            for (int seat = 1; seat < Seats; seat++)
            {
                int bluff = random.Range(ComputerBetting.MinBluff, ComputerBetting.MaxBluff);
                game[seat].OnMatchInit(table.Stacks[seat], bluff);
                written[seat].OnMatchInit(table.Stacks[seat], bluff);
            }

            while (!table.IsOneSeatLeft && !table.IsShowdownDue)
            {
                if (table.NextTurn() is not { } seat)
                {
                    table.OnRoundEnd();
                    table.ClearRoundBets();
                    continue;
                }
                int owed = table.GetBettingChipAmount(seat, isCutting: false);
                TurnGiveWay way;
                if (seat == 0)
                {
                    way = HumanTurn(table, owed, random);
                }
                else
                {
                    // The first estimate of a match arrives before the seat answers; later ones now and then between turns.
                    if (game[seat].WinProbability == -1)
                        Estimate(seat, random.Range(0, 116));
                    long seed = random.Range(0, int.MaxValue);
                    var (gameWay, raise) = game[seat].Decide(owed, table.Stacks[seat], table.mLatestRaiseAmount, new Rng(seed), out bool asks);
                    var expected = written[seat].SendTurn(owed, table.Stacks[seat], table.mLatestRaiseAmount, new Rng(seed));
                    Assert.True(expected == (gameWay, raise, asks, game[seat].LastReading.Budget),
                        $"match {match} seat {seat}, owed {owed}: the computer gave {(gameWay, raise, asks, game[seat].LastReading.Budget)}, the rules {expected}");
                    compared++;
                    staleReadings += game[seat].LastReading.Probability != game[seat].WinProbability ? 1 : 0;
                    if (gameWay == TurnGiveWay.RAISE)
                        table.RaiseBetChipAmount(raise);
                    if (asks && random.Chance(0.7))
                        Estimate(seat, random.Range(0, 116));
                    way = gameWay;
                    (raises, calls, folds) = (raises + (way == TurnGiveWay.RAISE ? 1 : 0), calls + (way == TurnGiveWay.CALL ? 1 : 0), folds + (way == TurnGiveWay.FOLD ? 1 : 0));
                }
                table.Apply(seat, way);
                if (!table.IsOneSeatLeft)
                    table.MoveToNextSeat();
            }
            table.Pay(random.Pick(table.mPlayingPlayers), table.TotalBoardChipAmount);
            table.OnMatchRestart();
        }

        Assert.True(compared > 10_000, $"{compared} turns compared");
        Assert.All(new[] { raises, calls, folds, staleReadings }, count => Assert.True(count > 50, $"raises {raises}, calls {calls}, folds {folds}, stale {staleReadings}"));

        void Estimate(int seat, int percentage) => game[seat].WinProbability = written[seat].WinProbability = percentage;
    }

    /// <summary>He checks, calls, folds or raises at random, so that the computers meet raises of every size.</summary>
    private static TurnGiveWay HumanTurn(PokerTable table, int owed, Rng random)
    {
        int spare = table.Stacks[0] - owed;
        int draw = random.Range(0, 10);
        if (draw < 3 && spare > 100)
        {
            table.RaiseBetChipAmount(100 * random.Range(1, Math.Min(spare / 100, 30) + 1));
            return TurnGiveWay.RAISE;
        }
        if (owed < 1)
            return TurnGiveWay.CHECK;
        return draw < 8 ? TurnGiveWay.CALL : TurnGiveWay.FOLD;
    }

    private sealed class ComputerAsWritten
    {
        private int _initTotalChipAmount;
        private int _bluffPercentage;
        private int _totalChipGiveAmount;
        private int _prevWinProbability = -1;

        public int WinProbability { get; set; } = -1;

        /// <summary>After the blinds; the previous estimate keeps its value from the last match.</summary>
        public void OnMatchInit(int stack, int bluffPercentage)
        {
            _initTotalChipAmount = stack;
            _bluffPercentage = bluffPercentage;
            _totalChipGiveAmount = 0;
            WinProbability = -1;
        }

        public (TurnGiveWay Way, int Raise, bool AsksEstimate, int Budget) SendTurn(int owed, int stack, int mLatestRaiseAmount, Rng random)
        {
            // 2. The estimate of the last turn when someone has raised in this round and there is one; else the current one.
            int p = mLatestRaiseAmount >= 1 && _prevWinProbability != -1 ? _prevWinProbability : WinProbability;

            // 3. Each term in integer division; the bluff term only for a share of at least 1.
            int budget = _initTotalChipAmount * p / 100;
            if (_bluffPercentage >= 1)
                budget += _initTotalChipAmount * _bluffPercentage / 100;

            TurnGiveWay answer;
            int raise = 0;
            if (owed <= 0)
            {
                // 4. Check, unless strong and a draw in 1 to 100 is at least 40, and the budget less the calls covers the size.
                answer = TurnGiveWay.CHECK;
                if (p >= 60 && random.Range(1, 101) >= 40)
                {
                    int size = p < 80 ? 100 : p <= 89 ? 200 : 400;
                    if (budget - _totalChipGiveAmount >= size)
                        (answer, raise) = (TurnGiveWay.RAISE, size);
                }
            }
            else if (Math.Min(stack, _totalChipGiveAmount + owed) <= budget)
            {
                // 5. Call while the smaller of the stack and the calls so far plus what is owed is within the budget.
                _totalChipGiveAmount += owed;
                answer = TurnGiveWay.CALL;
            }
            else
            {
                answer = TurnGiveWay.FOLD;
            }

            // 7. The current estimate becomes the previous one; a fresh predicted estimate when p was not the current one.
            bool asks = p != WinProbability;
            _prevWinProbability = WinProbability;
            return (answer, raise, asks, budget);
        }
    }
}
