/*
 * Offers six trump cards of which at most one is ticked, and answers only once OK confirms it.
 * Clicks on cards go through Select, which keeps the stored choice, the ticks, the dimming and the
 * OK overlay in step. ShowTrumpWindow clears the last choice before it asks again.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The human's choice of trump: tick one of six cards, then confirm.</summary>
public sealed class TrumpPanel : PromptPanel<TNCardType>
{
    private const float Step = 190;
    private const float OkOverlayOpacity = 0.7f;

    /// <summary>
    /// The order here is the order on screen, from left to right.
    /// </summary>
    private static readonly (TNCardType Trump, string Name, string Caption)[] s_choices =
    [
        (TNCardType.SPADE, "spade", "Spades"), (TNCardType.DIAMOND, "diamond", "Diamonds"), (TNCardType.CLUB, "club", "Clubs"),
        (TNCardType.HEART, "heart", "Hearts"), (TNCardType.SEVENTH, "7thcard", "7th Card"), (TNCardType.JOKER, "joker", "No Trump"),
    ];

    private readonly Dictionary<TNCardType, (Button Button, CardVisual Card, Image Tick)> _choices = [];
    private readonly Image _okOverlay;
    /// <summary>
    /// NONE stands for nothing ticked.
    /// </summary>
    private TNCardType _selected;

    public TrumpPanel(CardBuilder builder)
    {
        Y = PanelPlaces.Rest;
        var box = Add(new TitledPanel("Choose the Trump", 1220, 630));
        foreach (var (index, (trump, name, caption)) in s_choices.Index())
        {
            // Subtracting 2.5 centres six cards: index 0 stands at X -475 and index 5 at 475.
            var button = box.Add(new Button { Name = name, Size = CardVisual.StandardSize, X = (index - 2.5f) * Step, Y = 46 });
            var card = button.Add(TableArt.BlankCard(builder));
            card.DressAsTrump(trump);
            card.SetFaceUp(true);
            button.Add(new Text(caption, Theme.Label with { Size = 32 }) { Y = -146 });
            button.Clicked = () => OnTrumpCardClick(trump);
            _choices[trump] = (button, card, button.Add(new Image(ShellArt.TickBadge, 68) { Anchor = Anchor.TopRight, X = -10, Y = -8 }));
        }

        Ok = box.Add(new Button("OK", Theme.Primary with { Size = new Vector2(300, 108) }) { Y = -218, Clicked = OnDoneClick });
        // Covers the OK button and darkens it while no trump is ticked.
        _okOverlay = Ok.Add(new Image(new Box(Palette.Indigo.Edge, Theme.Primary.Face.Radius))
        {
            FillsParent = true,
            Size = new Vector2(2),
        });
    }

    public Button Ok { get; }

    public Button ChoiceOf(TNCardType trump) => _choices[trump].Button;

    public void ShowTrumpWindow(Action<TNCardType> onChosen)
    {
        // Set at once, so that the fade started by Select has nothing left to change and OK is
        // dark from the moment the panel opens.
        _okOverlay.Opacity = OkOverlayOpacity;
        Select(TNCardType.NONE);
        Ask(onChosen);
    }

    private void OnTrumpCardClick(TNCardType trump)
    {
        AudioManager.instance?.PlayButtonClickSound();
        // A click on the ticked card takes the tick away again.
        Select(trump == _selected ? TNCardType.NONE : trump);
    }

    private void Select(TNCardType selected)
    {
        _selected = selected;
        ToggleOkButtonDarkOverlay(selected == TNCardType.NONE);
        foreach (var (trump, (_, card, tick)) in _choices)
        {
            tick.Active = card.GoldenFrame.Active = trump == selected;
            // With nothing ticked no card is dimmed; otherwise all but the chosen one are.
            card.IsDimmed = trump != selected && selected != TNCardType.NONE;
        }
    }

    private void ToggleOkButtonDarkOverlay(bool isOn) => _okOverlay.FadeTo(isOn ? OkOverlayOpacity : 0, Timings.toggleDur);

    private void OnDoneClick()
    {
        // The overlay only darkens the button, so this check is what makes OK do nothing without a
        // choice.
        if (_selected != TNCardType.NONE)
            Answer(_selected);
    }
}
