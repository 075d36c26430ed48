using SubGames.CardGames.Solitaire;

namespace Parlour.Playtest;

/// <summary>Plays the moves that a hint would give, by click and by drag, with some undoing and some moves that are refused.</summary>
public sealed class SolitairePilot() : Pilot<SolitaireScene>(SolitaireScene.Descriptor)
{
    private const int StockSize = 24;
    private const int RewindAt = 25;

    private (int Moves, int Score)? _seen;
    private string? _deal;
    private bool _isRewinding;
    private bool _hasRewound;
    private int _scoreWhileOpen;
    private int _homeWhileOpen;
    private (int Moves, int Score)? _lastResortAt;
    private bool[] _emptyColumns = new bool[7];
    private Node? _hint;
    private bool _isHintJudged;
    private string? _tableAtHint;
    private List<(Vector2 From, Vector2 To)> _hintPath = [];
    private double? _pauseAtThreeSuitsUntil;

    private Klondike Game => Scene.Game;

    private int CardsHome => Game.Foundations.Slots.Sum(pile => pile.Count);

    private int MoveCount => Scene.Moves.MoveCount;

    private bool FinishesByHand => Seed % 3 == 0;

    /// <summary>Most flights play a second game, whose deal is stacked so that it comes out.</summary>
    private bool IsStacked => Visit == 2;

    private int SuitsHome => Game.Foundations.Slots.Count(pile => pile.Count == 13);

    public override void Observe()
    {
        if (Scene.EndPanel.Active && !IsFinished)
            CheckEnd();
        // The last hint's copies take a moment to shrink away.
        if (Scene.HintView.IsHintShowing && Scene.HintView.Children[^1] != _hint)
            (_hint, _tableAtHint, _isHintJudged) = (Scene.HintView.Children[^1], SolitaireReferee.Describe(Game), false);
        // The copies of an older hint shrink away first, and the frame of the stock hint grows before it moves.
        if (Scene.HintView.IsHintShowing && Scene.HintView.Children.All(node => node.IsTweening(TweenChannel.Other)))
            WatchHint();
        if ((_deal == null && !Scene.Manager.IsPlayOpen) || _seen == (MoveCount, Game.Score))
            return;
        if (_deal == null && IsStacked)
            StackDeal();
        Check(!IsFinished, "nothing moves after the end");
        // An undo may put any card back into a column that its move emptied.
        if (MoveCount > (_seen?.Moves ?? 0))
            Report(SolitaireReferee.FaultInNewColumns(_emptyColumns, Game));
        _emptyColumns = SolitaireReferee.EmptyColumns(Game);
        _seen = (MoveCount, Game.Score);
        Progress();
        Check(Scene.Moves.mMoveCountText.Content == MoveCount.ToText(), "the counter shows the moves that stand");

        _deal ??= SolitaireReferee.Describe(Game);
        Check(MoveCount > 0 || (Game.Score == 0 && SolitaireReferee.Describe(Game) == _deal), "undoing everything restores the deal");
        if (Scene.Manager.IsPlayOpen)
        {
            Report(SolitaireReferee.FaultInPiles(Game));
            _homeWhileOpen = CardsHome;
            _scoreWhileOpen = 10 * CardsHome + 5 * (StockSize - Game.Deck.GetAllDeckCards().Count);
        }
        Check(Game.Score == _scoreWhileOpen + 10 * (CardsHome - _homeWhileOpen), "a card home scores 10, a card played from the waste 5");
    }

    public override void Act()
    {
        Report(SolitaireReferee.FaultOnScreen(Scene));
        if (IsFinished)
            AnswerEnd();
        else if (Scene.Input.IsTakingInput)
            Play();
    }

    private static void Report(string? fault) => Check(fault == null, fault ?? "");

    private void Play()
    {
        Shot(MoveCount < 45 ? "dealt" : "midplay");
        var candidates = HintSearch.GetCandidates(Game);
        TallyLastResort(candidates);
        if (Rewind() || PausesAtThreeSuits())
            return;

        // Three suits go home by hand first, where they can, before the play-out takes the rest.
        if (Game.CanAutoSort && !FinishesByHand && (SuitsHome >= 3 || candidates.Count == 0))
            AutoSort();
        else if (candidates.Count == 0 || Random.Chance(IsStacked ? 0.05 : 0.12))
            AskForHint(candidates);
        else if (Random.Chance(0.03))
            Driver.TryClick(Scene.UndoButton);
        else if (Random.Chance(0.03))
            TryAnyCard();
        else if (Random.Chance(0.04) && SolitaireReferee.RefusedDrops(Game).ToList() is { Count: > 0 } refused)
            TryRefused(Random.Pick(refused));
        else
            Make(Random.Pick(candidates));
    }

    /// <summary>A long look at the table once three suits are home, in which a game that wrongly took that for a win would say so.</summary>
    private bool PausesAtThreeSuits()
    {
        if (SuitsHome >= 3)
            _pauseAtThreeSuitsUntil ??= World.Time + 1.5;
        return World.Time < _pauseAtThreeSuitsUntil;
    }

    private bool Rewind()
    {
        if (Seed % 5 == 0 && !_hasRewound && MoveCount >= RewindAt)
        {
            _hasRewound = _isRewinding = true;
            Tally("undone to the deal");
        }
        _isRewinding &= MoveCount > 0;
        return _isRewinding && Driver.TryClick(Scene.UndoButton);
    }

    /// <summary>Counts the dead ends that only a move onto a card of the same value gets out of.</summary>
    private void TallyLastResort(List<Move> candidates)
    {
        if (candidates is not [{ Holder: CardHolder.STACK, Card.CardHolder: CardHolder.STACK } move])
            return;
        var columns = Game.Tableau.Columns;
        if (columns[move.Card.StackIndex].CardBelow(move.Card) is { } below && below.Value == columns[move.Index].Top?.Value
            && _lastResortAt != (MoveCount, Game.Score))
        {
            _lastResortAt = (MoveCount, Game.Score);
            Tally(below.IsFaceUp ? "rescued: a same-value move frees a card for home" : "rescued: a same-value move turns a card up");
        }
    }

    private void AutoSort()
    {
        if (Scene.AutoSortButton.Opacity < 1)
            return;
        Tally(SuitsHome >= 3 ? "three suits home before the play-out" : "the play-out with fewer than three suits home");
        Shot("auto-sort");
        if (Driver.TryClick(Scene.AutoSortButton))
            Shot("play-out", delay: 0.9);
    }

    private void AskForHint(List<Move> candidates)
    {
        // A hint that is still showing is always of the present position, which therefore has a move.
        Check(!Scene.HintView.IsHintShowing || SolitaireReferee.Describe(Game) == _tableAtHint, "a move takes the hint away");
        if (Driver.TryClick(Scene.HintButton) && candidates is [var move, ..])
            Shot(move.Card.CardHolder == CardHolder.DECK ? "stock-hint" : "hint", delay: 0.5);
    }

    /// <summary>A hint is judged on the table it was given for, which no move has changed: the play-out may go on under it.</summary>
    private void WatchHint()
    {
        if (!_isHintJudged)
        {
            _isHintJudged = true;
            Report(SolitaireReferee.FaultInNewHint(Scene, out _hintPath));
        }
        else
        {
            Report(SolitaireReferee.FaultInHintPath(Scene, _hintPath));
        }
    }

    private void TryAnyCard()
    {
        if (Driver.Reach(VisualOf(Random.Pick(Scene.Pack.Cards))) is not { } point)
            return;
        if (Random.Chance(0.5))
            Driver.ClickAt(point);
        else
            Driver.Drag(point, new Vector2(Random.Range(-540f, 540f), Random.Range(-960f, 960f)));
    }

    /// <summary>Drags a card onto a column or a foundation that may not take it, which must change nothing.</summary>
    private void TryRefused(SolitaireReferee.RefusedDrop drop)
    {
        if (Driver.Reach(VisualOf(drop.Card)) is not { } point)
            return;
        var (table, moves, score) = (SolitaireReferee.Describe(Game), MoveCount, Game.Score);
        var board = Scene.Board;
        var place = drop.IsHome ? board.mSlotsManager.mSlotTransforms[drop.Index].WorldPosition
            : board.mCardStacksManager.mCardStackManagers[drop.Index].NextPlace;
        Driver.Drag(point, place + new Vector2(Random.Range(-30f, 30f), Random.Range(-30f, 30f)));
        Check((SolitaireReferee.Describe(Game), MoveCount, Game.Score) == (table, moves, score),
            $"{drop.Card} is refused by {(drop.IsHome ? "foundation" : "column")} {drop.Index}");
        Tally(drop.IsHome ? "cards dropped on a foundation that may not take them" : "cards dropped on a column that may not take them");
    }

    private void Make(Move move)
    {
        if (move.Card.CardHolder == CardHolder.DECK)
        {
            Driver.TryClick(Scene.StockButton);
            return;
        }
        if (Driver.Reach(VisualOf(move.Card)) is not { } point)
            return;

        var place = Scene.Board.TargetOf(move);
        var target = place + new Vector2(Random.Range(-50f, 50f), Random.Range(-50f, 50f));
        bool drags = Random.Chance(0.4) && Vector2.Distance(point, target) > 20;
        if (drags)
            Driver.Drag(point, target, midway: () => Shot("drag"));
        else
            Driver.ClickAt(point);
        Check(Scene.Pack[move.Card].RestingPlace == place, $"{move} is made");
    }

    private void CheckEnd()
    {
        IsFinished = true;
        Progress();
        bool isWon = Scene.EndPanel.mGameOverResultText?.Content == "CONGRATULATIONS!";
        Report(SolitaireReferee.FaultInPiles(Game));
        Report(isWon ? CardsHome == 52 ? null : "a won game has every card home" : SolitaireReferee.FaultInLoss(Game));
        Tally(!isWon ? "lost" : _homeWhileOpen == 52 ? "won by hand" : "won by auto-sort");
        Tally(IsStacked ? "stacked deal" : "shuffled deal");
    }

    private void AnswerEnd()
    {
        if (Scene.EndPanel.LobbyButton.Parent is not { Active: true, Opacity: 1 })
            return;
        Check(Scene.Manager.mScoreCountText.Content == Game.Score.ToText(), "the score has rolled to its end");
        Shot(CardsHome == 52 ? "end-win" : "end-lose");
        bool restarts = (Visit == 1 && Seed % 4 != 0) || Random.Chance(0.1);
        Driver.TryClick(restarts ? Scene.EndPanel.RestartButton : Scene.EndPanel.LobbyButton);
    }

    /// <summary>
    /// Lays the table out again: the aces to sixes in the stock, lowest first, and the sevens to kings in the columns, in
    /// rising layers from the top card down, so that every card can go home as it comes to light.
    /// </summary>
    private void StackDeal()
    {
        Tally("a deal that comes out");
        var deck = Game.Deck;
        foreach (var column in Game.Tableau.Columns)
        {
            while (column.Top is { } card)
            {
                column.RemoveCard(card);
                deck.AddCard(card);
            }
        }
        var cards = deck.GetAllDeckCards().OrderBy(card => card.Value).ThenBy(card => card.CardType).ToList();
        foreach (var card in cards)
            deck.RemoveCard(card);

        var high = cards.Skip(StockSize).ToList();
        var layers = Enumerable.Range(0, 7).Select(layer => high.Skip(Enumerable.Range(0, layer).Sum(above => 7 - above)).Take(7 - layer).ToList()).ToList();
        foreach (var (index, column) in Game.Tableau.Columns.Index())
        {
            for (int layer = index; layer >= 0; layer--)
            {
                column.AddCard(layers[layer][index - layer]);
                column.Top!.IsFaceUp = layer == 0;
            }
        }
        foreach (var card in cards.Take(StockSize))
        {
            deck.AddCard(card);
            card.IsFaceUp = false;
        }
        deck.Show(0);
        Scene.Board.ShowBoard();
        Scene.Board.mDeckManager.HideAllCards();
        // A card that keeps its place in its column keeps its place in the drawing order too.
        foreach (var card in Game.Tableau.GetAllCards())
            VisualOf(card).BringToFront();
    }

    private Node VisualOf(SolitaireCard card) => Scene.Pack[card].mCardTrans;
}
