/*
 * Covers the scene with a modal result panel that is built hidden and filled by ShowGameOver. It
 * doesn't draw the seats anew: it moves each seat's profile and placement nodes out of the seat
 * and into groups of its own, so the seats are left without them. The shared GameOverManager, if
 * there is one, then plays the end sound and hears the result.
 */
namespace SubGames.BoardGames.SnakeLudo;

/// <summary>The game's own end: every seat's profile with its ribbon and badge, the crown for a win, and the ways on.</summary>
public sealed class EndPanel : Node
{
    private const float FadeSeconds = 0.35f;

    private readonly Node mGameOverPanelHolderTrans;
    private readonly Panel _card;
    private readonly Image mGameOverCrownGo;
    private readonly ResultButtons _buttons;

    public EndPanel()
    {
        (FillsParent, IsModal, Active) = (true, true, false);
        Add(new Shade(0.8f));
        mGameOverPanelHolderTrans = Add(new Node { Y = 60 });
        _card = mGameOverPanelHolderTrans.Add(new Panel(940, 560));
        mGameOverCrownGo = mGameOverPanelHolderTrans.Add(new Image(ShellArt.GoldCrown, 300, 220) { Y = 430 });
        _buttons = mGameOverPanelHolderTrans.Add(new ResultButtons { Y = -400 });
        _buttons.Lobby.Clicked = () => SceneHandler.mInstance?.LoadLobbyScene();
        _buttons.Replay.Clicked = () => SceneHandler.mInstance?.ReloadCurrentScene();
        Profiles = mGameOverPanelHolderTrans.Add(new Node { Y = -30 });
    }

    public Button LobbyButton => _buttons.Lobby;

    public Button PlayAgainButton => _buttons.Replay;

    /// <summary>Where the seats' profiles come to stand.</summary>
    public Node Profiles { get; }

    public bool IsWon { get; private set; }

    public bool HasCrown => mGameOverCrownGo.Active;

    /// <summary>
    /// Expects one call per panel, since each call adds another ribbon and another set of groups.
    /// </summary>
    public void ShowGameOver(bool isPlayerWinner, IReadOnlyList<CornerSeat> seats)
    {
        IsWon = isPlayerWinner;
        mGameOverCrownGo.Active = isPlayerWinner;
        _card.Sprite = Theme.ResultSurface(isPlayerWinner);
        mGameOverPanelHolderTrans.Add(new Ribbon(isPlayerWinner ? "You Win!" : "Game Over", isPlayerWinner, 80) { Y = 220 });
        // The ribbon was added after the crown and would otherwise cover it.
        mGameOverCrownGo.BringToFront();
        // Four seats fill the panel's width at this size; fewer stand larger.
        var (gap, scale) = seats.Count == 4 ? (222f, 1.2f) : (290f, 1.5f);
        foreach (var (index, seat) in seats.Index())
        {
            seat.Profile.OnGameOver();
            // Centres the row on 0: four seats stand at -333, -111, 111 and 333, two at -145 and
            // 145.
            var group = Profiles.Add(new Node { X = (index - (seats.Count - 1) / 2f) * gap, Scale = new Vector2(scale) });
            // Copied with ToList because SetParent changes the seat's children while they are
            // being walked.
            foreach (var part in seat.Children.Where(part => part is PlayerProfile or SeatPlacement).ToList())
            {
                part.SetParent(group);
                part.MoveTo(new Vector2(0, part is SeatPlacement ? -20 : 0), FadeSeconds);
                part.ScaleTo(1, FadeSeconds);
            }
        }
        (Opacity, Active) = (0, true);
        // Starts from nothing so that the holder grows while the whole panel fades in.
        mGameOverPanelHolderTrans.Scale = Vector2.Zero;
        this.FadeTo(1, FadeSeconds);
        mGameOverPanelHolderTrans.ScaleTo(1, FadeSeconds);
        Commons.HelperScene.GameOverManager.mInstance?.PlayEndSound(isPlayerWinner);
        Commons.HelperScene.GameOverManager.mInstance?.OnAnyGameOver(isPlayerWinner);
    }
}
