/*
 * Answers the game's questions for one computer seat. Bids, trump and challenges come from
 * GameLogic, cards from ComputerTurn. The decision is made during the call, and a Round timer
 * delays the answer, so cancelling the round drops it. SetTrumpCard is the exception and calls
 * back before it returns. Delays are drawn from the seat's own generator, decisions from the
 * world's.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>A computer seat. It decides at once and answers after a little thinking time.</summary>
public sealed class AI(GameManager gameManager, int seat) : PlayerAndAI(gameManager, seat)
{
    // A wide, shallow arc; below four cards the hand lies in one pile, and two stand 10 each side of the middle.
    private static readonly ComputerFan s_fan = new()
    {
        FullCount = Pack.HandSize,
        Radius = 1000,
        FullHalfAngle = 10,
        HalfAnglePerCard = 2,
    };

    private readonly Rng _random = gameManager.World.NewRandom();

    /// <summary>
    /// Built on each use, since GameManager replaces its game data after the seats have been
    /// created.
    /// </summary>
    private GameLogic Logic => new(Data, playerIndex, World.Random);

    public override void SetBid(Auction auction, Action<int> callback)
    {
        int bid = Logic.GetShownBid(auction);
        View.BidBubble.Say(BidBubble.Thinking);
        Round.After(_random.Range(Timings.minBidDelay, Timings.maxBidDelay), () =>
        {
            SetAiText(bid == Auction.Pass ? "Pass" : bid.ToText(), Voice.Bid(bid));
            callback(bid);
        });
    }

    public override void SetTrumpCard(Action<TNCardType> callback) => callback(Logic.GetTrumpCard());

    public override void DoDoubleOrPass(Action<bool> callback) => AnswerChallenge(Logic.WantsDouble(), "Double", Voice.Double, callback);

    public override void DoRedoubleOrPass(Action<bool> callback) =>
        AnswerChallenge(Logic.WantsRedouble(), "Re-Double", Voice.Redouble, callback);

    /// <summary>
    /// Declines whatever the cards are, but still takes its thinking time.
    /// </summary>
    public override void DoSingleHandOrPass(Action<bool> callback) => Round.After(ChallengeDelay(), () => callback(false));

    public override void PlayerGivesCard(Action<TwentyNineCard> callback)
    {
        var tricks = Game.handManager;
        Log.Debug($"===================== Player #{playerIndex} Round #{tricks.prevHandsDataList.Count + 1} Start =====================");
        var turn = new ComputerTurn(Data, playerIndex, tricks.prevHandsDataList, tricks.currentHand, World.Random);
        // The card is settled before any reveal, and CallsForTrump is read after GiveCard has run.
        var card = turn.GiveCard();
        if (turn.CallsForTrump)
            Game.trumpManager.RevealTrump();

        // RevealTrump above may just have raised these flags, so they are read after it. A
        // marriage is tested first and outranks the plain reveal; with neither running, the wait
        // is a random one.
        float wait = Game.marriageManager.isMarriageAnimationRunning ? Timings.waitForMarriageAnimEndDelay
            : Game.trumpManager.isTrumpRevealAnimRunning ? Timings.trumpResetDelay
            : _random.Range(Timings.minPlayingCardDelay, Timings.maxPlayingCardDelay);
        Round.After(wait, () => callback(card));
        Log.Debug($"===================== Player #{playerIndex} Round #{tricks.prevHandsDataList.Count + 1} End =====================");
    }

    /// <summary>
    /// While a saved game is laid out the duration is 0, so the cards jump into the fan.
    /// </summary>
    protected override void RepositionCards() =>
        s_fan.LayOut([.. Visuals], View.Hand, View.Layout.Facing, IsResuming ? 0 : Timings.computerFanMoveDur, Round);

    /// <summary>
    /// A refusal shows no text and plays no sound, but the callback runs either way, since the game
    /// waits for an answer. The choice was made when the argument was evaluated, before the delay.
    /// </summary>
    private void AnswerChallenge(bool takesIt, string text, AudioClip clip, Action<bool> callback) =>
        Round.After(ChallengeDelay(), () =>
        {
            if (takesIt)
                SetAiText(text, clip, Timings.challengeTextShowDur);
            callback(takesIt);
        });

    private void SetAiText(string text, AudioClip clip, float? showDur = null)
    {
        clip.Play();
        View.BidBubble.Say(text, showDur);
    }

    private float ChallengeDelay() => _random.Range(Timings.minDoubleDelay, Timings.maxDoubleDelay);
}
