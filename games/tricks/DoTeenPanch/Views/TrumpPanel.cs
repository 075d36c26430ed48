/*
 * Builds one button per suit and keeps the ticked one as an index, which is also the number of the
 * suit. Ask clears the last choice and hands the callback to the base panel; clicks on suits move
 * the tick, and OK passes the ticked suit to Answer.
 */
namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The trump setter's choice: tick one of the four suits, held or not, then confirm.</summary>
public sealed class TrumpPanel : PromptPanel<CardType>
{
    private const float Step = 210;
    private const float OtherSuitOpacity = 0.7f;
    private const float FadeDur = 0.3f;

    /// <summary>
    /// Looked up by suit number in ChoiceOf, so the entries must be added in the order of the
    /// suits' values, from 0.
    /// </summary>
    private readonly List<(Button Button, Image Overlay, Image Tick)> _suits = [];
    private int _selectedTrumpCardTypeIndex = -1;

    public TrumpPanel()
    {
        Y = 150;
        var box = Add(new TitledPanel("Choose the Trump", 980, 520));
        foreach (var suit in Card.Suits)
        {
            int index = (int)suit;
            // Taking 1.5 from the index centres the four buttons: -315, -105, 105 and 315.
            var button = box.Add(new Button { Name = suit.ToString(), Size = new Vector2(170, 200), X = (index - 1.5f) * Step, Y = 20 });
            button.Add(new Image(new Box(Color.Hex(0xFFFDF6), 18), 170, 200));
            button.Add(new Image(CardArt.Suits[index], 110) { Color = CardArt.InkOf(suit) });
            var overlay = button.Add(new Image(new Box(Palette.Indigo.Edge, 18), 170, 200) { Opacity = 0 });
            var tick = button.Add(new Image(ShellArt.TickBadge, 60) { Anchor = Anchor.TopRight, X = -4, Y = -4, Active = false });
            button.Clicked = () => OnTrumpCardClick(index);
            _suits.Add((button, overlay, tick));
        }
        Ok = box.Add(new Button("OK", Theme.Primary with { Size = new Vector2(300, 100) }) { Y = -176, Clicked = OnTrumpCardReadyClick });
    }

    public Button Ok { get; }

    /// <summary>The suit ticked, -1 for none.</summary>
    public int SelectedIndex => _selectedTrumpCardTypeIndex;

    public Button ChoiceOf(CardType suit) => _suits[(int)suit].Button;

    /// <summary>
    /// Hides the base method rather than overriding it, so a call through a PromptPanel reference
    /// would skip the clearing and keep the old tick.
    /// </summary>
    public new void Ask(Action<CardType> onChosen)
    {
        OnTrumpCardClick(-1);
        base.Ask(onChosen);
    }

    /// <summary>Ticks a suit and shades the others; -1 clears the panel.</summary>
    public void OnTrumpCardClick(int cardTypeIndex)
    {
        // Ask passes -1 to clear, which is no click and so makes no sound.
        if (cardTypeIndex >= 0)
            AudioManager.instance?.PlayButtonClickSound();
        foreach (var (index, (_, overlay, tick)) in _suits.Index())
        {
            tick.Active = index == cardTypeIndex;
            overlay.FadeTo(cardTypeIndex < 0 || index == cardTypeIndex ? 0 : OtherSuitOpacity, FadeDur);
        }
        _selectedTrumpCardTypeIndex = cardTypeIndex;
    }

    private void OnTrumpCardReadyClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        // With nothing ticked, OK makes its sound but gives no answer, and the panel goes on
        // waiting.
        if (_selectedTrumpCardTypeIndex >= 0)
            Answer((CardType)_selectedTrumpCardTypeIndex);
    }
}
