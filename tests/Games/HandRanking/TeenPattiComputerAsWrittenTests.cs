/*
 * Plays 1500 random matches on a TeenPattiTable and, at each computer turn, compares ComputerTurns
 * with ComputerAsWritten, a second version of the same rules kept in this class. Both sides get
 * their own Rng built from one seed, so they agree only if they make the same draws in the same
 * order. The table is shared and is changed by the game's side and the loop; the restatement just
 * reads it and keeps its own total and budget. Seat 0 is a random human whose turns are not
 * compared but bring about side shows, packs and doublings.
 */
using Playing_card.Scripts;
using SubGames.CardGames.TeenPatti;

namespace Parlour.Tests.Games.HandRanking;

/// <summary>The computer seats' budgets, turns and side-show answers against a plain restatement of their rules, on the turns
/// that whole matches reach.</summary>
public sealed class TeenPattiComputerAsWrittenTests
{
    private const int Matches = 1500;

    [Fact]
    public void TheComputerPlaysAsTheRulesSay()
    {
        var random = new Rng(31);
        int budgets = 0, turns = 0, answers = 0;
        var ways = new Dictionary<TurnGiveWay, int>();
        int looks = 0, doublings = 0;
        for (int match = 0; match < Matches; match++)
        {
            int count = TeenPattiTable.PlayerCountFor(random.Range(1, 101));
            var table = new TeenPattiTable(count);
            table.StartMatch();
            var deck = CardsOfADeck();
            random.Shuffle(deck);
            // Five seats at most take the first fifteen cards, three in a row for each seat.
            var hands = Enumerable.Range(0, count).Select(seat => deck.GetRange(3 * seat, 3)).ToArray();
            var game = new ComputerTurns?[count];
            var written = new ComputerAsWritten?[count];
            // Starts at 1 because seat 0 is the human; its entries in both arrays stay null.
            for (int seat = 1; seat < count; seat++)
            {
                // A copy is passed because evaluating a hand sorts the list it is given.
                int percentage = CardEvaluator.GetCardWinPercentage([.. hands[seat]]);
                long seed = random.Range(0, int.MaxValue);
                game[seat] = new ComputerTurns(table, seat) { Budget = ComputerBudget.For(percentage, count, new Rng(seed)) };
                written[seat] = new ComputerAsWritten(table, seat);
                written[seat]!.SetCards(percentage, count, new Rng(seed));
                Assert.Equal(written[seat]!.Budget, game[seat]!.Budget);
                budgets++;
            }

            table.InitGameLoop(random.Range(0, count));
            bool isOver = false;
            while (!isOver)
            {
                // When a round has ended, the seats OnRoundEnd returns have their cards opened
                // here, before the current seat decides, since a seen seat pays double and may
                // show.
                if (table.BeginTurn())
                {
                    foreach (int blind in table.OnRoundEnd())
                        table.Seen[blind] = true;
                }
                int seat = table.CurrentSeat;
                TurnGiveWay way;
                if (seat == 0)
                {
                    way = HumanTurn(table, random);
                }
                else
                {
                    long seed = random.Range(0, int.MaxValue);
                    // These two serve the whole turn, first the look and then the payment. An
                    // extra draw in the look on one side would shift the doubling draw and show up
                    // there as a difference.
                    var (gameRandom, writtenRandom) = (new Rng(seed), new Rng(seed));
                    bool sees = game[seat]!.WantsToSee(gameRandom);
                    Assert.Equal(written[seat]!.LooksAtItsCards(writtenRandom), sees);
                    looks += sees ? 1 : 0;
                    // Set before the way is chosen and paid, as both read whether this seat has
                    // seen its cards.
                    if (sees)
                        table.Seen[seat] = true;
                    way = game[seat]!.ChooseWay();
                    Assert.True(written[seat]!.Way() == way, $"match {match} seat {seat}: the computer chose {way}, the rules {written[seat]!.Way()}");
                    int stake = table.Stake;
                    // Must run before Pay, which may raise the table's stake: the restatement
                    // works out the new stake from the old one.
                    var (expectedStake, expectedTotal) = written[seat]!.AfterThePause(way, writtenRandom);
                    game[seat]!.Pay(way, gameRandom);
                    Assert.Equal((expectedStake, expectedTotal), (table.Stake, game[seat]!.TotalBetChipAmount));
                    doublings += table.Stake != stake ? 1 : 0;
                    ways[way] = ways.GetValueOrDefault(way) + 1;
                    turns++;
                }

                // Comes after Pay, so a doubled stake is already in the amount added to the pot.
                if (way != TurnGiveWay.PACK)
                    table.AddChipAmount(table.GetBettingChipAmount(seat));
                switch (way)
                {
                    case TurnGiveWay.PACK:
                        table.PackPlayerI(seat);
                        break;
                    case TurnGiveWay.SHOW:
                        isOver = true;
                        // Goes back to the loop's condition and ends the match. A break would
                        // reach the assignment below, which could set isOver to false again.
                        continue;
                    // Reached from human turns, since the computer's way is held equal to a rule
                    // that yields a call, a show or a pack.
                    case TurnGiveWay.SIDE_SHOW:
                        int asked = table.mPlayingPlayers[table.GetPlayerSideShowPlayerIndex(seat)];
                        long seed = random.Range(0, int.MaxValue);
                        bool accepts = ComputerTurns.AcceptsSideShow(new Rng(seed));
                        Assert.Equal(ComputerAsWritten.AcceptsSideShow(new Rng(seed)), accepts);
                        answers++;
                        // The loser packs, and on equal hands that is the asker, because IsBetter
                        // is true just for a strictly better hand.
                        if (accepts)
                            table.PackPlayerI(CardEvaluator.IsBetter(hands[seat], hands[asked]) ? asked : seat);
                        break;
                }
                isOver = table.mPlayingPlayers.Count == 1 || table.IsMaxTotalChipAmountReached;
                if (!isOver)
                    table.MakeNextPlayerGiveTurn();
            }
        }

        // These floors keep the comparison from passing on too few cases. Side shows are counted
        // by their answers, as no computer seat asks for one. Each match has at least two computer
        // seats, so more than 3000 budgets also proves that some matches had over three seats.
        Assert.True(turns > 10_000, $"{turns} turns compared");
        Assert.True(answers > 200, $"{answers} side-show answers compared");
        Assert.All(new[] { TurnGiveWay.CALL, TurnGiveWay.SHOW, TurnGiveWay.PACK }, way => Assert.True(ways.GetValueOrDefault(way) > 100, $"{way}: {ways.GetValueOrDefault(way)}"));
        Assert.True(looks > 100 && doublings > 100, $"looks {looks}, doublings {doublings}");
        Assert.True(budgets > 2 * Matches);
    }

    private static List<TeenPattiCard> CardsOfADeck() =>
        [.. from suit in new[] { CardType.Spade, CardType.Heart, CardType.Club, CardType.Diamond }
            from value in Enumerable.Range(2, 13)
            select new TeenPattiCard(suit, value)];

    /// <summary>He looks now and then, calls (sometimes doubling), packs now and then, shows when he can, and asks for side shows.</summary>
    private static TurnGiveWay HumanTurn(TeenPattiTable table, Rng random)
    {
        if (!table.Seen[0] && random.Chance(0.3))
            table.Seen[0] = true;
        // The neighbour's cards are looked up last, once more than two seats are left and he has
        // seen his own.
        bool canSideShow = table.mPlayingPlayers.Count > 2 && table.Seen[0] && table.Seen[table.mPlayingPlayers[table.GetPlayerSideShowPlayerIndex(0)]];
        int draw = random.Range(0, 10);
        if (table.IsShowCallable && draw < 5)
            return TurnGiveWay.SHOW;
        if (canSideShow && draw < 4)
            return TurnGiveWay.SIDE_SHOW;
        if (draw == 9)
            return TurnGiveWay.PACK;
        // Draws 0 and 1 get this far only when neither a show nor a side show was open to him, so
        // he doubles in no other case.
        if (draw < 2)
            table.RaiseChipBetAmount(2);
        return TurnGiveWay.CALL;
    }

    private sealed class ComputerAsWritten(TeenPattiTable table, int seat)
    {
        /// <summary>
        /// Starts at zero and grows in AfterThePause alone, so the boot paid at the start of the
        /// match is not part of it.
        /// </summary>
        private int _totalBetChipAmount;

        public int Budget { get; private set; }

        /// <summary>Share of the pot limit per seat at the deal; budget in single precision, rounded down, plus a tenth of it;
        /// 8 draws in 10 replace a budget of 20 or less by one from 20 to 49.</summary>
        public void SetCards(int p, int seatsAtDeal, Rng random)
        {
            // For 47 percent and three seats the share is 3333, which gives 1566, and a tenth of
            // that, 156, brings the budget to 1722.
            int share = 10000 / seatsAtDeal;
            int budget = (int)MathF.Floor(p / 100f * share);
            budget += (int)MathF.Floor(10 / 100f * budget);
            if (random.Range(1, 11) <= 8 && budget <= 20)
                budget = random.Range(20, 50);
            Budget = budget;
        }

        /// <summary>3. A blind seat sees once its total has reached 60, or else at a draw of 60 or less in 1 to 100.</summary>
        public bool LooksAtItsCards(Rng random)
        {
            if (table.Seen[seat])
                return false;
            // The total is tested first, so a seat at 60 or more sees without using up a draw. The
            // game has to skip that draw too, or the later doubling draw would differ.
            return _totalBetChipAmount >= 60 || random.Range(1, 101) <= 60;
        }

        /// <summary>2 and 4. A call, unless its total has reached the budget: then a show with two seats left, both seen, else a pack.</summary>
        public TurnGiveWay Way()
        {
            var way = TurnGiveWay.CALL;
            // A total equal to the budget already counts as spent.
            if (_totalBetChipAmount >= Budget)
                way = table.mPlayingPlayers.Count == 2 && table.mPlayingPlayers.All(other => table.Seen[other]) ? TurnGiveWay.SHOW : TurnGiveWay.PACK;
            return way;
        }

        /// <summary>5.1 and 5.2: the stake after a possible doubling, and the seat's total after this turn's payment.</summary>
        public (int Stake, int Total) AfterThePause(TurnGiveWay way, Rng random)
        {
            int stake = table.Stake;
            // The draw is made for calls alone, and before the limits are checked, so a call uses
            // one draw even when doubling is barred. From 800 the doubled 1600 is held at 1280.
            if (way == TurnGiveWay.CALL && random.Range(1, 101) <= 30 && !table.mIsChipBetRaiseLimitReached && stake < 1280)
                stake = Math.Clamp(2 * stake, 50, 1280);
            if (way != TurnGiveWay.PACK)
                _totalBetChipAmount += table.Seen[seat] ? 2 * stake : stake;
            return (stake, _totalBetChipAmount);
        }

        public static bool AcceptsSideShow(Rng random) => random.Range(1, 101) <= 80;
    }
}
