/*
 * Shows the result over the fading table. ShowEndPanel decides the winner from the two scores,
 * records a win, fills the panel with both teams and starts the fades. When the panel has faded
 * in, OnShown lets clicks through and raises the crown, and an interstitial ad may follow. The
 * seats and score cards come from the table and must be set at creation.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The end of the game: who won, both sides with their score cards, and the ways on.</summary>
public sealed class GameEndManager : Node
{
    private const string IsGameWonKey = "IsGameWon";
    private const float CrownY = 366;
    private const float CrownDrop = 300;
    private const float CrownRise = 80;
    private const float StarMoveToTopDur = 1;
    private const float StarScaleDur = 0.3f;
    private const float ScoreCardsHolderScale = 0.8f;
    private const float TeamX = 366;
    private const float ButtonsY = -452;

    private static readonly Vector2 s_confettiPlace = new(0, 260);

    private readonly GlowRotationManager _glow = new(1100) { Y = CrownY - 60 };
    /// <summary>
    /// Starts at 366 - 300 = 66, so its top edge at 161 is below the panel's at 205 and the crown
    /// is hidden behind it.
    /// </summary>
    private readonly Image _crown = new(ShellArt.GoldCrown, 190) { Y = CrownY - CrownDrop, Scale = Vector2.Zero };
    private readonly Panel _body = new(1520, 570) { Y = -80 };

    public GameEndManager()
    {
        (FillsParent, IsModal, Active) = (true, true, false);
        var buttons = new ResultButtons { Y = ButtonsY, Lobby = { Clicked = OnLobbyButtonClick } };
        (Lobby, PlayAgain) = (buttons.Lobby, buttons.Replay);
        // The crown rises from behind the panel, so that it never hides the headline on its way.
        Add([_glow, _crown, _body, buttons]);
    }

    /// <summary>The table, which fades away.</summary>
    public required Node mGameplayHolderCanvasGroup { get; init; }

    public required IReadOnlyList<TwentyNineSeatView> SeatViews { get; init; }

    public required IReadOnlyList<ScoreCardsController> ScoreCards { get; init; }

    public Button PlayAgain { get; }

    public Button Lobby { get; }

    public string Headline { get; private set; } = "";

    /// <summary>
    /// Call it once, when a side has reached plus or minus GameTarget. Any other scores count as a
    /// loss, and each call adds another set of teams and another ribbon to the panel.
    /// </summary>
    public void ShowEndPanel(int clientScore, int opponentScore)
    {
        bool isWon = clientScore == RoundResult.GameTarget || opponentScore == -RoundResult.GameTarget;
        SetGameEndData(isWon);
        Headline = isWon ? "YOU WIN" : "YOU LOSE";
        _glow.mIsGoldenGlow = isWon;
        _crown.Sprite = isWon ? ShellArt.GoldCrown : ShellArt.GreyCrown;
        AddTeam(Seats.Human, isWinner: isWon);
        AddTeam(Seats.Right, isWinner: !isWon);
        _body.Add(new Ribbon(Headline, isWon) { Anchor = Anchor.Top });

        // The table fades for 0.35 seconds, and the result waits that long before its own fade of
        // 0.35, so clicks are accepted after about 0.7.
        mGameplayHolderCanvasGroup.FadeOut(Timings.toggleDur);
        _body.PopIn();

        // Until it can be seen, a click that was meant for the table must not land on its buttons.
        SwallowsInput = true;
        this.FadeIn(Timings.toggleDur).Delay(Timings.toggleDur).Then(() => OnShown(isWon));
    }

    private static void OnLobbyButtonClick() => SceneHandler.mInstance?.LoadLobbyScene();

    /// <summary>
    /// Builds a new profile and copies the seat's into it, so the one at the table stays where it
    /// is.
    /// </summary>
    private static PlayerProfile Portrait(TwentyNineSeatView seat, bool isWinner)
    {
        var profile = new PlayerProfile(seat.Profile.mProfileType, 156) { mIsSettingOwnProfile = false };
        profile.ReplicateProfile(seat.Profile);
        (profile.mPlayerNameHolderGo.Sprite, profile.mPlayerNameHolderGo.Width) = (Team.Of(seat.Seat).Tag, TwentyNineSeatView.NameWidth);
        profile.Add(new Image(isWinner ? ShellArt.GoldCrown : TableArt.Folder["dislike"], isWinner ? 124 : 96) { Y = 136 });
        return profile;
    }

    private void SetGameEndData(bool isWon)
    {
        // Only a win is stored. A loss leaves an earlier value as it was.
        if (isWon)
            World.Preferences.SetInt(IsGameWonKey, 1);
        (isWon ? AudioClipsHolder.mGameWin : AudioClipsHolder.mGameLose).Play();
    }

    /// <summary>
    /// Takes one seat and finds the other through PartnerOf: Human brings in Partner, and Right
    /// brings in Left, as (1 + 2) % 4 = 3.
    /// </summary>
    private void AddTeam(int seat, bool isWinner)
    {
        var well = _body.Add(new Image(Theme.Well, 704, 410) { X = Team.Of(seat).Side * TeamX, Y = -42 });
        well.Add(Portrait(SeatViews[seat], isWinner)).Position = new Vector2(-234, -18);
        well.Add(Portrait(SeatViews[Seats.PartnerOf(seat)], isWinner)).Position = new Vector2(-40, -18);
        // These are the score cards from the table themselves, not copies, so their place and
        // scale are set anew for the panel.
        var cards = well.Add(ScoreCards[Seats.TeamOf(seat)]);
        (cards.Position, cards.Scale) = (new Vector2(166, 10), new Vector2(ScoreCardsHolderScale));
        cards.HideText();
    }

    private void OnShown(bool isWon)
    {
        SwallowsInput = false;

        // Behind the result, which stays readable.
        if (isWon)
            Add(new Confetti { Position = s_confettiPlace }).SiblingIndex = _body.SiblingIndex;

        _crown.RotateBy(360, Timings.toggleDur).Ease(Ease.Linear);
        _crown.ScaleTo(1, StarScaleDur);
        // The crown climbs from 66 to 446 in one second and settles at 366 in another. The ad
        // waits for both moves and is skipped when there is no AdManager.
        _crown.Sequence()
            .Append(_crown.MoveYTo(CrownY + CrownRise, StarMoveToTopDur))
            .Append(_crown.MoveYTo(CrownY, StarMoveToTopDur))
            .Then(() => AdManager.instance?.ShowInterstitialAd());
    }
}
