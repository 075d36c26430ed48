using SubGames.BoardGames.Dominoes;

namespace Parlour.Playtest;

/// <summary>
/// Plays the human's tiles by drag to either end, by a drop short of the line, by click and by a double click, draws from the
/// boneyard in bursts and out of turn, and keeps its own count of the tiles, the line's ends and the match.
/// </summary>
public sealed class DominoesPilot() : Pilot<DominoesScene>(DominoesScene.Descriptor)
{
    private const int TileCount = 28;
    private const int PipTotal = 168;
    private const int TerminalScore = 50;
    private const float Near = DominoGeometry.Near;

    private readonly HashSet<Dice> _checked = [];
    private readonly HashSet<Dice> _clientHand = [];
    private readonly HashSet<Dice> _aiHand = [];
    private (Dice Tile, int Half)? _headEnd;
    private (Dice Tile, int Half)? _tailEnd;
    private Dice? _seenHead;
    private int _placements;
    private bool _boarded;
    private bool _roundSeen;
    private (int Client, int Ai) _scoreAtStart;
    private int _clientDraws;
    private int _clientArrivals;
    private int _largestHand;
    private int _clientDrawsInTurn;
    private bool? _lastPlacerWasClient;

    private GameManager Game => Scene.Game;

    private MatchLog Log => World.State<MatchLog>();

    /// <summary>
    /// A flight's second match is stacked: every round the same deal, the human first, in which the human plays out by
    /// the plan below while the computer, with one choice each turn, keeps a 5-5 to the end. Each round gives the human 10,
    /// so the fifth lands exactly on 50.
    /// </summary>
    private bool IsStacked => Log.Matches >= 1;

    public override int GamesWanted => 2;

    private static readonly DicePattern[] s_stackedClient = [new(0, 1), new(4, 4), new(2, 6), new(1, 5), new(1, 1), new(1, 6), new(3, 4)];

    private static readonly DicePattern[] s_stackedAi = [new(2, 3), new(2, 5), new(0, 0), new(5, 5), new(2, 4), new(0, 4), new(1, 2)];

    /// <summary>The human's tiles in the order it plays them, and whether each goes to the head.</summary>
    private static readonly (DicePattern Tile, bool ToHead)[] s_stackedPlan =
        [(new(0, 1), true), (new(1, 6), true), (new(3, 4), false), (new(2, 6), true), (new(1, 5), true), (new(1, 1), true), (new(4, 4), false)];

    public override void Observe()
    {
        if (!_boarded)
            Board();
        if (!Game.IsDealt)
            return;
        CountTiles();
        FollowHands();
        FollowLine();
        CheckAvailability();
        FollowDraws();
        if (Game.mDiceList.Count == 1 && Game.mBoneyard.X == BoneyardPanel.ShownX)
            Shot("boneyard-last");
        if (Game.IsRoundOver && !_roundSeen)
            OnRoundOver();
        Log.IsGoingOn |= !Game.mRoundEnd.mContinueButtonGo.Interactable;
    }

    public override void Act()
    {
        if (!Game.IsDealt)
            return;
        if (Game.IsRoundOver)
        {
            EndRound();
            return;
        }
        if (Log.Rounds >= 1 && !Log.HasLeft && Seed % 5 == 3 && _placements >= 3 && !IsStacked)
        {
            Log.HasLeft = true;
            Tally("left mid-match");
            Driver.Type(Key.Back);
            Driver.Click("Yes");
            return;
        }
        if (!IsClientsMove)
        {
            ActOutOfTurn();
            return;
        }
        if (Tries.Chance(0.15) && TryMisfit())
            return;
        if (Game.mBoneyard.IsIn && !HandFits())
        {
            DrawInBurst();
            return;
        }
        var playable = Game.mClientPlayer.mPlayerDices.Where(dice => OwnFits(dice.mPattern) is (true, _) or (_, true)).ToList();
        if (playable.Count == 0)
            return;
        if (Game.mBoneyard.IsIn && Random.Chance(0.5))
        {
            // The panel is on its way out after a fitting draw: its tiles draw nothing more.
            TapBoneyard(expectDraw: false);
            return;
        }
        // The plan holds only while nobody else has played the human's tiles; after a stray move, any play will do.
        var next = s_stackedPlan.FirstOrDefault(move => Game.mClientPlayer.mPlayerDices.Any(dice => dice.mPattern == move.Tile));
        if (IsStacked && playable.FirstOrDefault(dice => dice.mPattern == next.Tile) is { } planned)
        {
            Play(planned, next.ToHead);
        }
        else if (Random.Chance(0.75) && _headEnd != null)
        {
            var (dice, toHead) = Starving(playable);
            Play(dice, toHead);
        }
        else
        {
            Play(Random.Pick(playable));
        }
    }

    /// <summary>
    /// The play that leaves the computer the fewest tiles that fit, so that it draws the boneyard dry and rounds end blocked
    /// as often as they end by an empty hand.
    /// </summary>
    private (Dice Dice, bool ToHead) Starving(List<Dice> playable)
    {
        int head = ValueOf(_headEnd!.Value), tail = ValueOf(_tailEnd!.Value);
        var plays = from dice in playable
                    from toHead in new[] { true, false }
                    let end = toHead ? head : tail
                    where Has(dice.mPattern, end)
                    let open = dice.mPattern.mTop == end ? dice.mPattern.mBottom : dice.mPattern.mTop
                    let ends = toHead ? (open, tail) : (head, open)
                    select (dice, toHead, fits: Game.mAiPlayer.mPlayerDices.Count(tile => Has(tile.mPattern, ends.Item1) || Has(tile.mPattern, ends.Item2)));
        var best = plays.ToList();
        int fewest = best.Min(play => play.fits);
        var (chosen, atHead, _) = Random.Pick(best.Where(play => play.fits == fewest).ToList());
        return (chosen, atHead);
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(Log.MatchOver != null, "the match ends only when a side has 50");
        bool winner = Log.MatchOver.Value;
        Check(panel.Result == (winner ? MatchResult.WIN : MatchResult.LOSE), "the result is the human's");
        Check(Driver.Shows(winner ? "You Won!" : "Bot Won!"), "the winner is named");
        Check((Game.Score.mClientScoreCount, Game.Score.mAiScoreCount) == (0, 0), "the match score is cleared at its end");
        Tally($"match over after {Log.Rounds} rounds");
        if (Log.Totals.Client == TerminalScore || Log.Totals.Ai == TerminalScore)
            Tally($"a match ended exactly on 50{(IsStacked ? ", stacked" : "")}");
        Log.Reset();
        Log.Matches++;
    }

    private bool IsClientsMove => Game.mIsClientsTurn && !Game.IsPlacing && !Game.IsDrawing && !Game.IsRoundOver;

    /// <summary>On a new scene: the match score is what the last round left, if it was left by Continue, and nothing otherwise.</summary>
    private void Board()
    {
        _boarded = true;
        if (IsStacked)
            Game.StackDeal = () => (s_stackedClient, s_stackedAi, true);
        var score = (Game.Score.mClientScoreCount, Game.Score.mAiScoreCount);
        if (Log.IsGoingOn)
        {
            Check(score == Log.Totals, "the match score survives Continue");
            Tally("Continue");
        }
        else
        {
            Check(score == (0, 0), "a match that was left starts again from nothing");
            Log.Reset();
        }
        Log.IsGoingOn = false;
        _scoreAtStart = score;
    }

    private void CountTiles()
    {
        // The 28 tiles by their halves, one bit each: every tile in exactly one place, each pattern once.
        long patterns = 0;
        int count = 0, pips = 0;
        Count(Game.mClientPlayer.mPlayerDices);
        Count(Game.mAiPlayer.mPlayerDices);
        Count(Game.mDiceList);
        Count(Game.mDiceSlot.mDices);
        Check(count == TileCount && BitOperations.PopCount((ulong)patterns) == TileCount, "hands, boneyard and line hold the 28 tiles once each");
        Check(pips == PipTotal, "the set has 168 pips");

        var (onScreen, laid) = (Game.mDiceSlot.mDices, Game.Line.mDices);
        bool same = onScreen.Count == laid.Count;
        for (int i = 0; same && i < laid.Count; i++)
            same = onScreen[i].mPattern == laid[i].Pattern;
        Check(same, "the tiles on screen are the line's");

        void Count(IReadOnlyList<Dice> tiles)
        {
            foreach (var dice in tiles)
            {
                (count, pips) = (count + 1, pips + Pips(dice.mPattern));
                patterns |= 1L << (dice.mPattern.mTop * 7 + dice.mPattern.mBottom);
            }
        }
    }

    private void FollowHands()
    {
        int arrivals = _clientHand.Count == 0 ? 0 : Game.mClientPlayer.mPlayerDices.Count(dice => !_clientHand.Contains(dice));
        foreach (var dice in Game.mClientPlayer.mPlayerDices)
            _clientHand.Add(dice);
        _largestHand = Math.Max(_largestHand, Game.mClientPlayer.mPlayerDices.Count);
        _clientArrivals += arrivals;
        if (arrivals > 0)
            Tally("the human draws");
        foreach (var dice in Game.mAiPlayer.mPlayerDices)
        {
            if (_aiHand.Add(dice) && _aiHand.Count > 7)
                Tally("the computer draws");
        }
    }

    /// <summary>Checks each tile once it has settled on the line: it touches its neighbour by halves of the end's value, and nothing else.</summary>
    private void FollowLine()
    {
        var line = Game.mDiceSlot.mDices;
        if (line.Count == 0 || line.Any(dice => dice.IsTweening()))
            return;
        foreach (var dice in line.Where(dice => !_checked.Contains(dice)).ToList())
        {
            bool atHead = _seenHead != null && dice == line[0];
            bool byClient = _clientHand.Contains(dice);
            Check(_lastPlacerWasClient != byClient, "the sides take turns");
            _lastPlacerWasClient = byClient;
            if (!byClient)
                CheckComputersChoice(dice, atHead);
            if (_seenHead == null)
                Open(dice);
            else
                Join(dice, atHead);
            Check(line.Where(other => other != dice).All(other => Overlap(dice, other) < Near), "no two tiles overlap");
            _checked.Add(dice);
            _seenHead = line[0];
            _clientDrawsInTurn = 0;
            _placements++;
            Progress();
            if (_placements == 1)
                Tally($"{(IsDouble(dice.mPattern) ? "a double" : "a non-double")} opens, {(byClient ? "the human" : "the computer")} first");
            if (line.Count >= 16 && line.Count(tile => IsDouble(tile.mPattern)) >= 2)
                Shot("long-line");
        }
        Check(Game.Line.OpenValue(atHead: true) == ValueOf(_headEnd!.Value) && Game.Line.OpenValue(atHead: false) == ValueOf(_tailEnd!.Value),
            "the open ends are those that a recount finds");
    }

    /// <summary>The first tile: its left half is the head's, its right half the tail's.</summary>
    private void Open(Dice dice)
    {
        var (top, bottom) = (HalfCentre(dice, 0), HalfCentre(dice, 1));
        Check(IsDouble(dice.mPattern) ? MathF.Abs(top.X - bottom.X) < Near : MathF.Abs(top.Y - bottom.Y) < Near, "the first tile lies across a double's");
        int left = top.X < bottom.X ? 0 : 1;
        (_headEnd, _tailEnd) = ((dice, left), (dice, 1 - left));
    }

    private void Join(Dice dice, bool atHead)
    {
        var end = atHead ? _headEnd!.Value : _tailEnd!.Value;
        int value = ValueOf(end);
        var touching = (from half in new[] { 0, 1 }
                        from other in new[] { 0, 1 }
                        where DominoGeometry.Touch(HalfCentre(dice, half), HalfCentre(end.Tile, other)) && (other == end.Half || IsDouble(end.Tile.mPattern))
                            && ValueOf((dice, half)) == value
                        select (half, other)).ToList();
        Check(touching.Count > 0, "the new tile's half of the common value touches its neighbour's open half");
        int joined = touching[0].half;
        var open = (dice, IsDouble(dice.mPattern) ? joined : 1 - joined);
        if (atHead)
            _headEnd = open;
        else
            _tailEnd = open;
    }

    /// <summary>The computer plays doubles first, the higher first, then the tile with most pips, at the head if it fits there.</summary>
    private void CheckComputersChoice(Dice dice, bool atHead)
    {
        var fitting = Game.mAiPlayer.mPlayerDices.Append(dice).Where(tile => OwnFits(tile.mPattern) is (true, _) or (_, true));
        var best = fitting.Min(tile => Rank(tile.mPattern));
        Check(Rank(dice.mPattern) == best, "the computer plays its best tile");
        Check(_seenHead == null || atHead == OwnFits(dice.mPattern).Head, "the computer prefers the head");

        static int Rank(DicePattern pattern) => IsDouble(pattern) ? -100 - pattern.mTop : -Pips(pattern);
    }

    private void CheckAvailability()
    {
        bool isClientsMove = IsClientsMove && (_headEnd != null) == (Game.Line.Count > 0);
        foreach (var dice in Game.mClientPlayer.mPlayerDices)
        {
            bool fits = OwnFits(dice.mPattern) is (true, _) or (_, true);
            Check(dice.mIsTappable == (isClientsMove && fits), "the human's tiles are enabled exactly when they fit, on the human's move");
        }
    }

    private void FollowDraws()
    {
        if (Game.Draws.Client == _clientDraws)
            return;
        Check(Game.Draws.Client == _clientDraws + 1, "one draw at a time");
        Check(Game.mIsClientsTurn && !HandFits(), "the human draws only with nothing to play");
        Check(_clientDraws == _clientArrivals, "no draw starts while another is on its way");
        _clientDraws++;
        if (++_clientDrawsInTurn == 2)
            Tally("several draws in a turn");
    }

    /// <summary>The side that emptied its hand wins; otherwise the blocked side to move loses. The winner takes the loser's pips.</summary>
    private void OnRoundOver()
    {
        if (Game.mDiceSlot.mDices.Any(dice => !_checked.Contains(dice)) || Game.mClientPlayer.mPlayerDices.Any(dice => dice.IsTweening()))
            return;
        _roundSeen = true;
        var (client, ai) = (Game.mClientPlayer.mPlayerDices, Game.mAiPlayer.mPlayerDices);
        bool clientWins;
        if (client.Count == 0 || ai.Count == 0)
        {
            clientWins = client.Count == 0;
            Check(_lastPlacerWasClient == clientWins, "the side that played its last tile wins");
        }
        else
        {
            Check(Game.mDiceList.Count == 0, "a round ends early only when the boneyard is empty");
            bool clientBlocked = !HandFits(), aiBlocked = !ai.Any(dice => OwnFits(dice.mPattern) is (true, _) or (_, true));
            bool clientToMove = _lastPlacerWasClient == false || (_lastPlacerWasClient == null && Game.mIsClientsTurn);
            Check(clientToMove ? clientBlocked : aiBlocked, "the side to move is blocked");
            clientWins = !clientToMove;
            Tally(clientToMove ? "the human is blocked with an empty boneyard" : "the computer is blocked with an empty boneyard");
            if (clientToMove && _clientDrawsInTurn > 0)
                Tally("a last draw that does not fit");
        }
        int points = (clientWins ? ai : client).Sum(dice => Pips(dice.mPattern));
        var expected = clientWins ? (_scoreAtStart.Client + points, _scoreAtStart.Ai) : (_scoreAtStart.Client, _scoreAtStart.Ai + points);
        Check((Game.Score.mClientScoreCount, Game.Score.mAiScoreCount) == expected, "the winner gains exactly the loser's pips");
        Check(Log.MatchOver == null, "the match ends once");
        int winnerTotal = clientWins ? expected.Item1 : expected.Item2;
        Check(Game.mRoundEnd.mContinueButtonGo.Active == winnerTotal < TerminalScore, "Continue is offered until a side has 50");
        Log.Totals = expected;
        Log.Rounds++;
        if (winnerTotal >= TerminalScore)
            Log.MatchOver = clientWins;
        Tally($"{points / 10 * 10}-{points / 10 * 10 + 9} points");
        Tally(_largestHand > 12 ? "a hand of more than 12 tiles" : _largestHand > 9 ? "a hand of 10 to 12 tiles at most" : "a hand of 9 tiles at most");
    }

    private void EndRound()
    {
        var button = Game.mRoundEnd.mContinueButtonGo;
        if (button.Parent!.Parent!.IsTweening())
            return;
        Pose(Game.mAiPlayer.mPlayerDices.Count > 0 ? "round-won" : "round-lost");
        if (button.IsShown && button.Interactable && Driver.TryClick(button) && Random.Chance(0.3))
            Driver.TryClick(button);
    }

    /// <summary>Clicks and drags in the computer's turn, or while a tile is on its way: none of them may play or draw.</summary>
    private void ActOutOfTurn()
    {
        if (!Random.Chance(0.3) || Game.IsRoundOver)
            return;
        int draws = Game.Draws.Client;
        if (Game.mClientPlayer.mPlayerDices is [_, ..] hand && Random.Chance(0.7))
        {
            var dice = Random.Pick(hand);
            if (Driver.Reach(dice) is not { } point)
                return;
            bool wasComputers = !Game.mIsClientsTurn && !Game.IsPlacing;
            if (Random.Chance(0.85) || !wasComputers)
            {
                Driver.ClickAt(point);
                Check(Game.mClientPlayer.mPlayerDices.Contains(dice), "a tile does nothing out of turn");
                return;
            }
            // Grip a tile in the computer's turn and let go over the line once the turn has come back.
            Driver.Press(point);
            Driver.MoveTo(point + new Vector2(0, 60));
            for (double end = World.Time + 4; World.Time < end && !IsClientsMove && !Game.IsRoundOver;)
                Driver.MoveTo(point + new Vector2(0, 60 + Random.Range(0f, 20f)));
            Driver.MoveTo(new Vector2(0, Game.mDiceSlot.WorldPosition.Y));
            Driver.Release(new Vector2(0, Game.mDiceSlot.WorldPosition.Y));
            // The computer may still be drawing when the grip is let go, and play meanwhile: only the gripped tile must stay.
            Check(Game.mClientPlayer.mPlayerDices.Contains(dice) && !Game.mDiceSlot.mDices.Contains(dice), "a drag that began out of turn places nothing");
            Tally("a drag begun out of turn");
            return;
        }
        if (Game.mBoneyard.IsIn || Game.IsDrawing)
        {
            TapBoneyard(expectDraw: false);
            return;
        }
        Check(Game.Draws.Client == draws, "no draw out of turn");
    }

    /// <summary>The moves the rules refuse are chosen by a generator of their own, so that the pilot's other choices stay as they were.</summary>
    private Rng Tries => _tries ??= new Rng(Seed * 7919 + Visit);

    private Rng? _tries;

    /// <summary>A click on a tile of the hand that fits neither end by the pilot's count, or a drag of it onto an end: it stays.</summary>
    private bool TryMisfit()
    {
        var misfits = Game.mClientPlayer.mPlayerDices.Where(dice => OwnFits(dice.mPattern) is (false, false)).ToList();
        if (misfits.Count == 0 || Game.Line.Count == 0)
            return false;
        var dice = Tries.Pick(misfits);
        if (Driver.Reach(dice) is not { } start)
            return false;
        int lineCount = Game.Line.Count, draws = Game.Draws.Client;
        if (Tries.Chance(0.5))
        {
            Driver.ClickAt(start);
            Tally("a tile that fits neither end clicked");
        }
        else
        {
            var target = (Tries.Chance(0.5) ? Game.mDiceSlot.Head : Game.mDiceSlot.Tail).WorldPosition;
            target.Y = MathF.Max(target.Y, GameManager._limitInYBeforeDrop + 30);
            Driver.Drag(start, target, Tries.Range(3, 12));
            Tally("a tile that fits neither end dragged to the line");
        }
        Check(Game.Line.Count == lineCount && Game.mClientPlayer.mPlayerDices.Contains(dice) && Game.Draws.Client == draws,
            "a tile that fits neither end stays in the hand");
        return true;
    }

    private void DrawInBurst()
    {
        int before = Game.Draws.Client;
        if (ReachBoneyard() is not var (first, point))
            return;
        if (Game.mDiceList.Count > 8)
            Pose("boneyard");
        int clicks = Random.Chance(0.4) ? Random.Range(2, 4) : 1;
        Driver.ClickAt(point);
        for (int i = 1; i < clicks; i++)
        {
            var dice = Random.Chance(0.5) || Game.mDiceList.Count == 0 ? first : Random.Pick(Game.mDiceList);
            if (Driver.Reach(dice) is { } at)
                Driver.ClickAt(at);
        }
        Check(Game.Draws.Client == before + 1, "a burst of clicks on the boneyard draws one tile");
    }

    private void TapBoneyard(bool expectDraw)
    {
        int before = Game.Draws.Client;
        if (ReachBoneyard() is not var (_, point))
            return;
        Driver.ClickAt(point);
        Check(Game.Draws.Client == before + (expectDraw ? 1 : 0), "the boneyard draws only for a blocked human");
    }

    /// <summary>A boneyard tile that a click would reach, and where: a few tried at random, since a panel on its way shows few.</summary>
    private (Dice, Vector2)? ReachBoneyard()
    {
        for (int tries = 0; tries < 3 && Game.mDiceList.Count > 0; tries++)
        {
            var dice = Random.Pick(Game.mDiceList);
            if (Driver.Reach(dice) is { } point)
                return (dice, point);
        }
        return null;
    }

    /// <param name="toHead">The end to play at, when the tile fits both; otherwise any.</param>
    private void Play(Dice dice, bool? toHead = null)
    {
        var (head, tail) = OwnFits(dice.mPattern);
        int lineCount = Game.Line.Count;
        var start = Driver.Reach(dice);
        if (start == null)
            return;
        if (head && tail && lineCount >= 2)
            Tally("a tile fitting both ends");

        // Only a drag takes a tile that fits both ends to the tail.
        int manner = toHead == false && head && lineCount >= 2 ? Random.Range(2, 6) : Random.Range(0, 10);
        if (manner < 2)
        {
            // Let go short of the line: the tile goes home.
            var end = start.Value + new Vector2(Random.Range(-80f, 80f), Random.Range(15f, 100f));
            end.Y = MathF.Min(end.Y, GameManager._limitInYBeforeDrop - 10);
            // A grip already near the drop line goes down instead, far enough to be a drag and not a click.
            if (Vector2.Distance(start.Value, end) < 20)
                end = start.Value + new Vector2(Random.Range(-30f, 30f), -40);
            Driver.Drag(start.Value, end, Random.Range(2, 8));
            Check(Game.Line.Count == lineCount, "a tile let go below the drop line stays in the hand");
            return;
        }
        if (manner < 6 || lineCount == 0)
        {
            bool atHead = head && (!tail || (toHead ?? Random.Chance(0.5)));
            var target = lineCount == 0 ? Game.mDiceSlot.WorldPosition : (atHead ? Game.mDiceSlot.Head : Game.mDiceSlot.Tail).WorldPosition;
            target.Y = MathF.Max(target.Y, GameManager._limitInYBeforeDrop + 30);
            bool expectHead = lineCount == 0 || head && (!tail || IsNearerHead(target));
            Driver.Drag(start.Value, target, Random.Range(3, 12), midway: () =>
            {
                if (lineCount >= 2)
                    Pose("lit-end", 0.35);
            });
            CheckPlaced(dice, lineCount, expectHead, "a dragged tile goes to the lit end");
            return;
        }
        bool isSecondClick = !dice.mTappedOnDouble;
        Driver.ClickAt(start.Value);
        if (head && tail && lineCount >= 2 && !isSecondClick)
        {
            Check(Game.Line.Count == lineCount, "a first click on a tile that fits both ends only lights them");
            if (Random.Chance(0.5))
                return;
            Driver.Host.Run(Random.Range(0.05f, 2f));
            if (!IsClientsMove || Driver.Reach(dice) is not { } again)
                return;
            Driver.ClickAt(again);
            Tally("a second click plays at the head");
        }
        CheckPlaced(dice, lineCount, expectHead: lineCount == 0 || head, "a clicked tile goes to the end it fits, the head first");
        if (isSecondClick)
            Tally("a second click plays at the head");
    }

    private void CheckPlaced(Dice dice, int lineCount, bool expectHead, string rule)
    {
        Check(Game.Line.Count == lineCount + 1, rule);
        Check((expectHead ? Game.mDiceSlot.Head : Game.mDiceSlot.Tail) == dice, rule);
    }

    private bool HandFits() => Game.mClientPlayer.mPlayerDices.Any(dice => OwnFits(dice.mPattern) is (true, _) or (_, true));

    /// <summary>The ends that a tile fits by the pilot's own count; any tile opens the line.</summary>
    private (bool Head, bool Tail) OwnFits(DicePattern pattern) =>
        _headEnd == null ? (true, true) : (Has(pattern, ValueOf(_headEnd.Value)), Has(pattern, ValueOf(_tailEnd!.Value)));

    private static bool IsDouble(DicePattern pattern) => pattern.mTop == pattern.mBottom;

    private static int Pips(DicePattern pattern) => pattern.mTop + pattern.mBottom;

    private static bool Has(DicePattern pattern, int value) => pattern.mTop == value || pattern.mBottom == value;

    /// <summary>A tile that fits both ends goes to the nearer end tile, the head when they are as near.</summary>
    private bool IsNearerHead(Vector2 at) =>
        Vector2.DistanceSquared(at, Game.mDiceSlot.Head.WorldPosition) <= Vector2.DistanceSquared(at, Game.mDiceSlot.Tail.WorldPosition);

    private static int ValueOf((Dice Tile, int Half) end) => end.Half == 0 ? end.Tile.mPattern.mTop : end.Tile.mPattern.mBottom;

    /// <summary>A half's centre on the line, in tile widths.</summary>
    private static Vector2 HalfCentre(Dice dice, int half) => DominoGeometry.HalfCentre(dice.Position / Dice.Unit, dice.Angle, half);

    private static float Overlap(Dice a, Dice b) => DominoGeometry.Overlap((a.Position / Dice.Unit, a.Angle), (b.Position / Dice.Unit, b.Angle));

    /// <summary>What one visit tells the next, since each round has a scene of its own.</summary>
    private sealed class MatchLog
    {
        public bool IsGoingOn { get; set; }

        public (int Client, int Ai) Totals { get; set; }

        public int Rounds { get; set; }

        public bool HasLeft { get; set; }

        /// <summary>Matches played to their end in this flight.</summary>
        public int Matches { get; set; }

        /// <summary>Whether the human won the match, once it is over.</summary>
        public bool? MatchOver { get; set; }

        public void Reset() => (IsGoingOn, Totals, Rounds, MatchOver) = (false, (0, 0), 0, null);
    }
}
