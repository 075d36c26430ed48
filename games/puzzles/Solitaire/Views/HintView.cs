/*
 * Plays a looping hint with temporary nodes that last until Clear. ShowCards makes a copy for each
 * card and ShowStock a single frame; both put their nodes in one list, which also decides
 * IsHintShowing. Neither removes an earlier hint, so call Clear first if only one should show.
 */
using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>Acts a hint out, over and over: copies of the cards slide to their target, or a frame from the stock to the waste.</summary>
public sealed class HintView(CardBuilder cardBuilder) : Node
{
    private const float CardSpeed = 5;
    private const float LongestCardMove = 1;
    private const float CardPause = 0.6f;
    private const float BorderGrowDuration = 0.3f;
    private const float BorderMoveDuration = 0.6f;
    private const float BorderPause = 0.4f;
    private const float ShrinkDuration = 0.15f;

    private static readonly Box s_border = new(Palette.Gold.Light.WithAlpha(0.3f), 20) { Rim = Palette.Gold.Main, RimWidth = 11 };

    private readonly List<Node> _hintCardTransforms = [];

    public bool IsHintShowing => _hintCardTransforms.Count > 0;

    public void ShowCards(IReadOnlyList<SolitaireCard> cards, Vector2 start, Vector2 target)
    {
        // Measured once between the two base points and shared by the copies, so a run of cards
        // travels as one.
        float duration = GameData.GetCardMoveDur(start, target, CardSpeed, LongestCardMove);
        foreach (var (index, card) in cards.Index())
        {
            var copy = cardBuilder.GetCardVisual(card.CardType, card.KitValue);
            _hintCardTransforms.Add(Add(copy));
            copy.WorldPosition = GameData.GetCardPos(start, index);
            copy.OverallShadow.Active = copy.GoldenFrame.Active = true;
            copy.SetFaceUp(true);
            Slide(copy, GameData.GetCardPos(target, index), duration, CardPause);
        }
    }

    public void ShowStock(Vector2 stock, Vector2 waste)
    {
        var border = Add(new Image(s_border) { Size = GameData.CardSize + new Vector2(16), Position = stock, Scale = Vector2.Zero });
        _hintCardTransforms.Add(border);
        border.ScaleTo(1, BorderGrowDuration).Then(() => Slide(border, waste, BorderMoveDuration, BorderPause));
    }

    public void Clear()
    {
        foreach (var node in _hintCardTransforms)
        {
            // The slide loops without end, so it has to stop before the node shrinks and is
            // destroyed.
            node.KillTweens();
            node.ScaleTo(0, ShrinkDuration).Then(node.Destroy);
        }
        // Emptied at once, while the nodes are still shrinking, so IsHintShowing is already false
        // and a new hint can start.
        _hintCardTransforms.Clear();
    }

    /// <summary>
    /// The pause is inside the loop: each round ends with the node resting on its target.
    /// </summary>
    private static void Slide(Node node, Vector2 target, float duration, float pause) =>
        node.Sequence().Append(node.MoveToWorld(target, duration)).Wait(pause).Loop();
}
