using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>A seat at the table: its three cards and their fan, blind or seen, its turns, its payments' flights.</summary>
public abstract class PlayerAndAI(GameManager game, TableSeat view) : ChipTableSeat<TeenPattiCard>(view)
{
    public const float TurnScale = 1.2f;

    /// <summary>How dark a packed seat's cards turn.</summary>
    public const float PackedDarkness = 0.65f;

    /// <summary>The card's own shade, which a pack swaps for an opaque one while the cards lie packed.</summary>
    private Sprite? _cardShade;

    public GameManager Game { get; } = game;

    public bool mAreCardsSeen => Table.Seen[mPlayerIndex];

    /// <summary>"has" for a computer seat, "have" for the human.</summary>
    protected abstract string Verb { get; }

    protected TeenPattiTable Table => Game.Table;

    protected override Scope Match => Game.Match;

    /// <summary>The seat keeps its own copies of the cards it was dealt.</summary>
    public override void SetCards(List<CardVisual> cardTransforms, List<TeenPattiCard> cards)
    {
        base.SetCards(cardTransforms, cards);
        View.ShowStatus("Hidden", 0.2f);
    }

    public abstract void OnPlayerTurn(Action<TurnGiveWay> callback);

    public abstract void OnSideShowChallenged(int challengerIndex, Action<bool> callback);

    /// <summary>The seat sees its cards: its label pops to "Seen", and from now on it pays twice the stake.</summary>
    public virtual void ChangeCardVisibilityStatus()
    {
        var label = View.StatusLabel;
        label.KillTweens();
        label.ScaleTo(1.2f, 0.25f).Then(() =>
        {
            label.ScaleTo(1, 0.25f);
            label.Label.Content = "Seen";
        });
        Table.Seen[mPlayerIndex] = true;
        Game.UI.UpdatePlayerButtonsUI();
        Game.Banner.ShowMessage($"{View.PlayerName} {Verb} seen their cards");
    }

    /// <summary>The avatar grows while it is the seat's turn.</summary>
    public override void ToggleTurnIndication(bool isActive)
    {
        var picture = View.AvatarPicture;
        picture.KillTweens();
        picture.ScaleTo(isActive ? TurnScale : 1, Timings.turnScaleDur);
    }

    public virtual void OnPlayerPack()
    {
        View.PinBadge("Packed", 0.35f);
        View.HideStatus(0.3f);
        foreach (var card in mDistributedCardTransforms)
        {
            card.ScaleTo(FanShape.Scale, Timings.packDur).In(Match);
            var overlay = card.DarkOverlay;
            (_cardShade, overlay.Sprite) = (overlay.Sprite, PackedShadeOf(overlay.Sprite));
            (overlay.Opacity, card.IsDimmed) = (0, true);
            overlay.FadeTo(PackedDarkness, Timings.packDur).In(Match);
        }
        Game.Banner.ShowMessage($"{View.PlayerName} has packed");
    }

    public virtual void ShowCards(float showDur) { }

    public virtual void OnRoundRestart()
    {
        if (_cardShade != null)
        {
            foreach (var card in mDistributedCardTransforms)
                (card.DarkOverlay.Sprite, card.DarkOverlay.Opacity) = (_cardShade, 1);
            _cardShade = null;
        }
        mDistributedCards.Clear();
        mDistributedCardTransforms.Clear();
        View.HideBadge(0.2f);
        View.StatusLabel.KillTweens();
        View.StatusLabel.FadeTo(0, 0.2f).Then(() =>
        {
            View.StatusLabel.Hide();
            View.StatusLabel.Label.Content = "Hidden";
        });
    }

    /// <summary>The chip label carries one payment to the pot.</summary>
    public void AnimateChipAmountToTotal(Node targetTrans, int chipAmount)
    {
        var chips = View.Chips;
        chips.Fly(chips.Parent!.ToWorld(chips.Home), targetTrans.WorldPosition, chipAmount, Timings.chipFlightDur, Timings.chipFadeDur);
    }

    private static Sprite? PackedShadeOf(Sprite? shade) => shade is Box box ? box with { Fill = box.Fill.WithAlpha(1) } : shade;

    protected override TeenPattiCard Keep(TeenPattiCard card) => new(card.CardType, card.Value);
}
