/*
 * Flies marks from two pools that OnCreated fills, one of coins and one of experience marks, so
 * that both kinds can be in the air together. The Init methods work out the places and, for coins,
 * the count, and all flights end up in Fly. There each mark grows, scatters, follows its own curve
 * to the target, plays its sound and hides, ready for reuse.
 */
namespace Commons;

/// <summary>Flies coins and experience marks to a target, each on a curve of its own. Positions are in this node's space.</summary>
public sealed class CoinAnimationController : Node
{
    private const float MarkSize = 64;
    private const float CoinsPerAmount = 0.05f;
    private const float HazariCoinsPerAmount = 0.15f;
    private const string HazariSceneName = "HazariGameScene";

    private static readonly CoinFlight s_wideFlight = new(InitPosGap: 150);
    private static readonly CoinFlight s_gameFlight = new(InitPosGap: 50);

    private readonly Rng _random = World.Current.NewRandom();
    private Node[] _coinTransforms = [];
    private Node[] _xpTransforms = [];

    /// <summary>
    /// Lifts a smaller count, even 0, to this many, but the pool's size still caps it.
    /// </summary>
    public int minCoinCount { get; init; }

    /// <summary>Also the size of the pools. At 0 nothing flies.</summary>
    public int maxCoinCount { get; init; }

    /// <summary>Where a game's coins start. Without it they start at this node.</summary>
    public Node? initCoinTrans { get; init; }

    /// <summary>Where the lobby flight ends. Without it that is this node.</summary>
    public Node? coinTargetTrans { get; init; }

    public AudioClip mCoinGatherSoundEffect { get; init; } = new(Sounds.CoinGather);

    public AudioClip mCoinSoundEffect { get; init; } = new(Sounds.Coin, 0.4f);

    public AudioClip mXpSoundEffect { get; init; } = new(Sounds.Xp, 0.4f);

    public void InitLobbyCoinAnimation(int coinAmount, Node? initPositionTrans = null, Action? callback = null)
    {
        int count = CountFor(coinAmount, CoinsPerAmount);
        MoveCoinsToPosition(PlaceOf(initPositionTrans), count, PlaceOf(coinTargetTrans), callback, s_wideFlight);
        mCoinGatherSoundEffect.Play();
    }

    public void InitGamesCoinMove(Node targetPos, int coinAmount)
    {
        // Without a scene handler the name is null, so the ordinary rate applies.
        float rate = SceneHandler.mInstance?.GetActiveSceneName() == HazariSceneName ? HazariCoinsPerAmount : CoinsPerAmount;
        MoveCoinsToPosition(PlaceOf(initCoinTrans), CountFor(coinAmount, rate), PlaceOf(targetPos), null, s_gameFlight);
    }

    public void InitXpToPosition(Vector2 xpTargetPos, int xpCount, Action? callback) =>
        MoveXpToPosition(Vector2.Zero, xpCount, xpTargetPos, callback, s_wideFlight);

    /// <summary>The callback runs once, when the first coin lands.</summary>
    public void MoveCoinsToPosition(Vector2 start, int count, Vector2 target, Action? callback, CoinFlight flight) =>
        Fly(_coinTransforms, mCoinSoundEffect, start, count, target, callback, flight);

    public void MoveXpToPosition(Vector2 start, int count, Vector2 target, Action? callback, CoinFlight flight) =>
        Fly(_xpTransforms, mXpSoundEffect, start, count, target, callback, flight);

    protected override void OnCreated() =>
        (_coinTransforms, _xpTransforms) = (Pool("Coin", ShellArt.Coin), Pool("XP", ShellArt.Folder["xp"]));

    private static int CountFor(int coinAmount, float rate)
    {
        // The fraction is cut off: an amount of 250 at 0.05 gives 12.5, so 12 coins.
        int count = (int)(coinAmount * rate);
        Log.Debug($"__CoinAmount: coin amount = {coinAmount} coin go amount = {count}");
        return count;
    }

    private Node[] Pool(string name, Sprite sprite) =>
        [.. Enumerable.Range(0, maxCoinCount).Select(i => Add(new Image(sprite, MarkSize) { Name = $"{name} {i}", Active = false }))];

    /// <summary>
    /// Zero is this node's own origin, the fallback for a place that was not set.
    /// </summary>
    private Vector2 PlaceOf(Node? node) => node == null ? Vector2.Zero : ToLocal(node.WorldPosition);

    /// <summary>
    /// The bounds may come in either order: from 150 to -150, a draw of 0.25 gives 75.
    /// </summary>
    private float GetRandomFloat(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    private void Fly(Node[] pool, AudioClip arrival, Vector2 start, int count, Vector2 target, Action? callback, CoinFlight flight)
    {
        var (scatter, grow, gap) = (flight.InitPosGap, flight.ScaleDur, flight.InitAndTargetPosMinGap);
        // The low corner and the span describe the box between the two ends, whichever way the
        // flight goes.
        var (low, span) = (Vector2.Min(start, target), Vector2.Abs(start - target));
        // Take stops at the end of the pool, so a large win flies no more than maxCoinCount marks.
        // With an empty pool nothing lands and the callback does not run.
        foreach (var mark in pool.Take(Math.Max(count, minCoinCount)))
        {
            var scattered = start + new Vector2(GetRandomFloat(scatter, -scatter), GetRandomFloat(scatter, -scatter));
            // From (0, 0) to (400, 300) with a gap of 50, x falls between 0 and 450 and y between
            // 50 and 250.
            var middle = low + new Vector2(GetRandomFloat(0, span.X + gap), GetRandomFloat(gap, span.Y - gap));
            float duration = GetRandomFloat(flight.MinMoveDurToTarget, flight.MaxMoveDurToTarget);

            (mark.Position, mark.Scale, mark.Active) = (start, Vector2.Zero, true);
            mark.ScaleTo(1, grow);
            mark.MoveTo(scattered, grow).Delay(grow / 2);
            // By default a mark sets off after 0.5 s and travels for 1.4 to 2.4 s, so landings
            // spread over about a second.
            mark.MoveAlong([middle, target], duration).Delay(grow).Ease(Ease.InExpo).Then(() =>
            {
                arrival.Play();
                mark.Hide();
                // All the marks of this flight share the one captured variable. It is cleared
                // before the call, so later landings find null, even if the callback itself
                // throws.
                var onFirstArrival = callback;
                callback = null;
                onFirstArrival?.Invoke();
            });
        }
    }
}
