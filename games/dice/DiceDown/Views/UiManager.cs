namespace SubGames.BoardGames.DiceDown;

/// <summary>
/// A result popup of the game's own: who won and both totals. The game reports its result through the shell's panels and
/// never opens this one.
/// </summary>
public sealed class UiManager : Node
{
    public const string WinTitle = "You Win!";
    public const string LoseTitle = "You Lost!";

    private const float StartScale = 1.75f;
    private const float ShadeOpacity = 0.5f;
    private const float ShadeFadeDur = 0.5f;
    private const float PopupScaleDur = 0.35f;

    public UiManager()
    {
        FillsParent = true;
        mPopupBg = Add(new Shade { Active = false });
        mPopup = Add(new Panel(Ribbon.CardWidth, 520) { Active = false });
        mTitleText = mPopup.Add(new Text("", Theme.Heading with { Size = 80 }) { Y = 150, Width = 640 });
        mDescriptionText = mPopup.Add(new Text("", Theme.Quiet with { Size = 36 }) { Y = 60, Width = 640 });
        mPopup.Add(new Text("You", Theme.Quiet with { Size = 38 }) { Position = new Vector2(-160, -20) });
        mPopup.Add(new Text("Bot", Theme.Quiet with { Size = 38 }) { Position = new Vector2(160, -20) });
        mClientScore = mPopup.Add(new Text("", Theme.Number with { Size = 72, Color = Palette.Gold.Light }) { Position = new Vector2(-160, -110) });
        mBotScore = mPopup.Add(new Text("", Theme.Number with { Size = 72, Color = Palette.Sky.Light }) { Position = new Vector2(160, -110) });
    }

    public Text mTitleText { get; }

    public Text mDescriptionText { get; }

    public Node mPopup { get; }

    public Node mPopupBg { get; }

    public Text mClientScore { get; }

    public Text mBotScore { get; }

    /// <summary>A tie is not a win.</summary>
    public void ShowGameOverPanel(int playerScore, int botScore)
    {
        mTitleText.Content = playerScore > botScore ? WinTitle : LoseTitle;
        mClientScore.Content = playerScore.ToText();
        mBotScore.Content = botScore.ToText();
        TogglePanel();
    }

    /// <summary>The popup lands from large over a darkening board.</summary>
    public void TogglePanel()
    {
        mPopupBg.Show();
        mPopup.Show();
        (mPopup.Opacity, mPopup.Scale) = (1, new Vector2(StartScale));
        mPopupBg.Opacity = 0;
        mPopupBg.FadeTo(ShadeOpacity, ShadeFadeDur);
        mPopup.ScaleTo(1, PopupScaleDur);
    }
}
