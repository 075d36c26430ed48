namespace Commons.HelperScene;

/// <summary>What all results share: a shade over the game, and the lobby and replay buttons. A panel serves one result.</summary>
public abstract class ResultPanel : Node
{
    private protected const float HideDuration = 0.3f;

    private const float ButtonsDelay = 1.5f;
    private const float LandscapeScale = 0.86f;

    private readonly ResultButtons mButtonsHolderCg;

    private protected ResultPanel(ResultButtons buttons)
    {
        FillsParent = true;
        Overlay = Add(new Shade(0.8f));
        Content = Add(new Node { Scale = new Vector2(World.Orientation == ScreenOrientation.Portrait ? 1 : LandscapeScale) });
        mButtonsHolderCg = Content.Add(buttons);
        (buttons.Scale, buttons.Opacity) = (Vector2.Zero, 0);
        LobbyButton.Clicked = () => Manager?.OnLobbyButtonClick();
        ReplayButton.Clicked = () => Manager?.OnPlayAgainButtonClick();
    }

    /// <summary>How the match ended, if the result is a match.</summary>
    public MatchResult? Result { get; private protected init; }

    public Button LobbyButton => mButtonsHolderCg.Lobby;

    public Button ReplayButton => mButtonsHolderCg.Replay;

    private protected Shade Overlay { get; }

    private protected Node Content { get; }

    private static GameOverManager? Manager => GameOverManager.mInstance;

    /// <summary>Fades away, swallowing input, then runs the callback and is gone.</summary>
    public void HidePanel(Action callback)
    {
        SwallowsInput = true;
        mButtonsHolderCg.KillTweens();
        mButtonsHolderCg.ScaleTo(0, HideDuration);
        AnimateOut();
        this.FadeTo(0, HideDuration).Then(() =>
        {
            Destroy();
            callback();
        });
    }

    /// <summary>Adds a card, and puts the buttons beneath it.</summary>
    private protected ResultCard AddCard(ResultCard card)
    {
        mButtonsHolderCg.Y = card.ButtonsY;
        return Content.Add(card);
    }

    private protected abstract void AnimateOut();

    private protected void ShowButtons(float duration)
    {
        mButtonsHolderCg.BringToFront();
        mButtonsHolderCg.ScaleTo(1, duration);
        mButtonsHolderCg.FadeTo(1, duration);
    }

    /// <summary>The result gets a moment to itself, then comes the interstitial, then the buttons.</summary>
    private protected void ShowButtonsAfterBreak(float duration) => After(ButtonsDelay, () =>
    {
        AdManager.instance?.ShowInterstitialAd();
        ShowButtons(duration);
    });
}
