/*
 * Drives a table of Indian Rummy and audits it from outside. StackTable, hung on the board's deck
 * hook, answers differently before and after a card is declared wild, and leaves its plan in
 * fields that later frames use up. Observe follows the scripted throws, the status changes and the
 * final ranking, with flags that keep a condition lasting many frames from being counted twice.
 * Act picks a step to suit the state of the game, and LeaveScoreboard finishes the run or asks for
 * another game.
 */
using SubGames.CardGames.Rummy;

namespace Parlour.Playtest;

/// <summary>
/// Plays whole games of Indian Rummy by pointer, with two to four seats: takes, gathers melds, discards by button and on
/// the pile, and after a declaration or an empty stock regroups once more and declares. The jokers, the deal and the
/// ranking are checked against its own count.
/// </summary>
public sealed class IndianRummyPilot() : RummyPilot<IndianRummyScene>(IndianRummyScene.Descriptor)
{
    private GameStatus _status = GameStatus.PLAYING;
    private bool _isRanked;
    private int _lastRegroups;
    private bool _hadJokerOnPile;
    /// <summary>
    /// Stays empty when the deal is not stacked, so the count test in Observe passes over such
    /// games.
    /// </summary>
    private List<RummyCard> _run = [];
    private bool _metOwnPlace;
    private bool _isHalfStacked;
    private List<RummyCard> _runEnds = [];
    private int _rank;
    private RummySuit _suit;

    public override double TimeLimit => 3600;

    private IndianScoreboard Scores => (IndianScoreboard)Scene.Scoreboard;

    public override void Observe()
    {
        Scene.Board.StackDeck ??= StackTable;
        base.Observe();
        ThrowBackARunEnd();
        if (_run.Count == 3 && !_metOwnPlace && Human.groupICardTransToCard.Any(group => _run.All(card => group.Any(pair => pair.Card == card))))
        {
            _metOwnPlace = true;
            Tally("a wild joker beside the ace of its suit in a run");
        }
        if (Game.Status != _status)
            OnStatusChanged();
        if (Scores.IsDisplayed && !_isRanked)
            CheckRanking();
        var open = Scene.Board.GetDiscardedDeckCard(isRemoving: false);
        if (open?.Card.IsJokerCard == true && Game.Status == GameStatus.PLAYING && !_hadJokerOnPile)
        {
            _hadJokerOnPile = true;
            Tally("a game with a joker on the pile");
        }
    }

    public override void Act()
    {
        if (Scores.IsDisplayed)
        {
            LeaveScoreboard();
            return;
        }
        if (!Human.IsSorted || Scene.Board.mDiscardedCardsHolder.IsTweening())
            return;
        var ui = Scene.Buttons;
        // At most three calls go to GroupAMeld, and each success ends this call to Act. A failure
        // falls through to Declare at once, and a button not yet shown is looked for again next
        // time.
        if (Game.Status == GameStatus.CALLED_FOR_GAME_OVER)
        {
            // One last regroup, then Declare.
            if (_lastRegroups++ < 3 && GroupAMeld())
                return;
            if (PlayerUIManager.IsButtonShown(ui.mDeclareButton!))
                Press(ui.mDeclareButton!, "declare");
            return;
        }
        if (Game.Status != GameStatus.PLAYING)
            return;
        if (Random.Chance(0.0004) && Press(ui.mDropButton, "drop"))
        {
            Tally("drop");
            return;
        }
        PlayTurn(rearrangeChance: 0.06);
    }

    protected override void OnDealt()
    {
        var board = Scene.Board;
        int seats = Game.mPlayerScripts.Count;
        Tally($"{seats} seats");
        // The 108 cards are two packs and four printed jokers. The declared and the open card are
        // out of the stock and each seat holds 13, so three seats leave 108 - 2 - 39 = 67.
        Check(board.Stock.Count == 108 - 2 - 13 * seats && board.OpenPile.Count == 1, "the stock holds 80, 67 or 54 after the deal");
        var declared = board.DeclaredJoker!.Card;
        var all = board.Stock.Concat(board.OpenPile).Concat(Game.mPlayerScripts.SelectMany(seat => seat.Cards)).ToList();
        int jokers = all.Count(card => card.IsJokerCard);
        // The declared card is in none of the places counted. If it is a printed joker, the other
        // three remain; if not, eight cards of its rank and four printed jokers, less the card
        // itself, make 11.
        Check(jokers == (declared.IsPrintedJoker ? 3 : 11), $"{jokers} jokers besides the declared card");
        Check(declared.IsJokerCard, "the declared card is wild itself, or a printed joker");
        if (declared.IsPrintedJoker)
            Tally("a printed joker declared");
        Shot("declared-card", 0.8);
    }

    /// <summary>
    /// Fifteen games in sixteen are stacked. Before the declaration a rank is chosen to go wild; at the deal the human holds
    /// that rank's card of one suit beside the ace and two of its suit, which reads as a pure run only to the computer. The
    /// computers are dealt hands on which their rarer rules decide in their first turns (see <see cref="IndianScenes"/>).
    /// </summary>
    private IReadOnlyList<int>? StackTable(IReadOnlyList<RummyCard> stock)
    {
        if (Seed % 16 == 0)
            return null;
        // Ranks run from 3 to 13 and the suit changes every eleven seeds, so seed 25 gives rank 6
        // and suit number 2. The card to declare goes last in the order, and is of another suit so
        // that the chosen suit's own card is left for the human's run.
        if (Scene.Board.DeclaredJoker == null)
        {
            (_rank, _suit) = ((int)(3 + Seed % 11), (RummySuit)(Seed / 11 % 4));
            int declared = stock.Index().First(entry => !entry.Item.IsPrintedJoker && entry.Item.Value == _rank && entry.Item.Suit != _suit).Index;
            DeclaredRank = _rank;
            return [.. Enumerable.Range(0, stock.Count).Where(i => i != declared), declared];
        }
        // This later call needs the declared and the open card in place. Adding Visit flips
        // isJokerFirst from one visit to the next, while the random numbers depend on the seed
        // alone.
        var scenes = new IndianScenes(stock, _suit, Game.mPlayerScripts.Count, Game.DealerIndex, Scene.Board.OpenPile[^1], isJokerFirst: (Seed + Visit) % 2 == 0, new Rng(Seed * 7919 + 17));
        if (scenes.Build() is not { } order)
            return null;
        (_run, ScriptedThrow, _runEnds) = (scenes.HumanRun, scenes.HumanThrow, scenes.RunEnds);
        foreach (var scene in scenes.Planned)
            Tally(scene);
        // A first visit with a single scene planned makes LeaveScoreboard press Play Again every
        // time, and the next visit builds with isJokerFirst the other way round.
        _isHalfStacked = Visit == 1 && scenes.Planned.Count == 1;
        return order;
    }

    /// <summary>
    /// The stock stays scripted while a run end may still turn up; once ThrowBackARunEnd empties
    /// the list, the base class alone decides.
    /// </summary>
    protected override bool IsStockScripted => base.IsStockScripted || _runEnds.Count > 0;

    /// <summary>The end of the first computer's run that the human draws in its first two takes goes back to it.</summary>
    private void ThrowBackARunEnd()
    {
        // A scripted throw still pending is not overwritten; the cards taken are looked through
        // once it is cleared.
        if (ScriptedThrow != null || _runEnds.Count == 0)
            return;
        if (StockTaken.FirstOrDefault(_runEnds.Contains) is { } end)
            (ScriptedThrow, _runEnds) = (end, []);
        else if (StockTaken.Count >= 2)
            _runEnds = [];
    }

    private void OnStatusChanged()
    {
        var (from, to) = (_status, Game.Status);
        _status = to;
        if (to == GameStatus.CALLED_FOR_GAME_OVER)
        {
            Check(from == GameStatus.PLAYING, "a game is called over only from play");
            // The notice's text tells the two causes apart, and each has its own proof: an empty
            // stock, or a computer seat at zero with thirteen cards.
            string notice = Scene.Ui.mDeclarationReasonText.Content;
            Tally(notice == "Stock Out!" ? "stock out" : "a computer declared");
            if (notice == "Stock Out!")
                Check(Scene.Board.IsHiddenDeckEmpty, "Stock Out! comes with an empty stock");
            else
                Check(Game.mPlayerScripts.Any(seat => seat.mPlayerIndex > 0 && seat.playerCardTransToCardList.Count == 13
                    && Referee.Score(seat.FinalGroups(), isComputer: true) == 0), "a computer declares at 0 with thirteen cards");
            Shot("declaration", 0.5);
        }
        else if (to == GameStatus.GAME_OVER && from == GameStatus.PLAYING)
        {
            // Passing straight from play to the end, with no call for a last regroup, is accepted
            // only when the human's groups already score zero.
            Check(Referee.Score(Cards(Human.groupICardTransToCard)) == 0 && Human.playerCardTransToCardList.Count == 13, "the human's own zero ends the game");
            Tally("the human's own zero");
        }
    }

    private void CheckRanking()
    {
        _isRanked = true;
        var seats = Game.mPlayerScripts;
        foreach (var seat in seats)
        {
            var groups = seat.FinalGroups();
            // The sum catches a card listed in two groups, which the set would hide; the set
            // catches a missing or foreign card.
            Check(groups.Sum(group => group.Count) == 13 && groups.SelectMany(group => group).ToHashSet().SetEquals(seat.Cards), $"seat {seat.mPlayerIndex} is ranked on its thirteen cards");
            int own = Referee.Score(groups, isComputer: seat.mPlayerIndex > 0);
            Check(seat.mScore == own, $"seat {seat.mPlayerIndex}'s points are {seat.mScore}, the pilot counts {own}");
        }
        // Every row is labelled as the computer reads a hand, the human's too.
        foreach (var row in Scores.Rows.Where(row => row.Active))
            Referee.CheckLabels(row.mComboList, [.. row.Groups], isComputer: true, $"the scoreboard's row of seat {row.Seat}");
        var ranked = Scores.Ranked;
        // Each neighbouring pair must ascend strictly by points and then by seat, so no seat can
        // appear twice in the ranking.
        Check(ranked.Count == seats.Count && ranked.Zip(ranked.Skip(1)).All(pair =>
            seats[pair.First].mScore < seats[pair.Second].mScore || seats[pair.First].mScore == seats[pair.Second].mScore && pair.First < pair.Second),
            "the rows ascend by points, ties by seat");
        Check(Scores.Rows.Count(row => row.Active) == seats.Count, "a row for each seat in play");
        Check(Scores.mScrollRect.TakesInput == (seats.Count == 4), "the rows scroll only with four seats");
        // Ranked holds seat numbers and ties go to the lower seat, so the human at seat 0 also
        // wins when level with the best computer.
        bool isWon = ranked[0] == 0;
        Tally(isWon ? "game won" : "game lost");
        Check(GameEnds() == GameEndsAtStart + 1, "the game's end is reported once");
    }

    private void LeaveScoreboard()
    {
        // Nothing is posed or clicked until the scoreboard is fully opaque and takes input, so
        // this may be called many times before it acts.
        if (Scores.Opacity < 1 || Scores.SwallowsInput)
            return;
        Pose(Game.mPlayerScripts.Count == 4 ? "scoreboard-four" : "scoreboard", 1);
        if (Game.mPlayerScripts.Count == 4 && Random.Chance(0.5))
        {
            Driver.Wheel(Scores.mScrollRect.WorldCenter, -3);
            Tally("scroll the scoreboard");
        }
        IsFinished = true;
        Driver.TryClick(_isHalfStacked || Random.Chance(0.1) ? Scores.mPlayAgainButton : Scores.mLobbyButton);
    }
}
