namespace Commons.Profile;

/// <summary>One seat's identity: avatar, name, a place for its score, and the glow and caption that mark its turn.</summary>
public sealed class PlayerProfile : Node
{
    private const float ToggleDuration = 0.35f;
    private const float GameOverDuration = 0.3f;
    private const float SecondsPerTurn = 1.5f;
    private const float HiddenScale = 0.4f;
    private const float WaitingOpacity = 0.7f;
    private const float NameWidth = 210;

    private readonly AvatarDisc _avatar;
    private readonly Image mGlowTrans;
    private readonly Node mTurnIndicatorCg;

    // The parts of the indicator each pop about their own centre, so that the caption grows where it stands under its plate
    // rather than swinging out from the middle of the avatar.
    private readonly Node[] _poppingParts;

    // The caption says whose turn it is, so it leaves with the turn at once, while the glow fades; only one seat has a caption.
    private readonly Node _captionHolder;
    private string _typeCaption = "";

    /// <summary>The node itself is the avatar's square; the rest hangs outside it.</summary>
    public PlayerProfile(ProfileType profileType, float diameter = 150, NameSide nameSide = NameSide.Below)
    {
        mProfileType = profileType;
        Size = new Vector2(diameter);
        var namePlace = nameSide == NameSide.Below
            ? new Vector2(0, -diameter / 2 - 40)
            : new Vector2(diameter / 2 + 20 + NameWidth / 2, 0);

        mGlowTrans = new Image(ShellArt.Folder["turn-glow"], 1.5f * diameter);
        TurnCaption = new Pill("", 290, 52, new TextStyle(32, Palette.TextOnGold))
        {
            Sprite = Palette.Gold.Slab(Box.Round, 0, 8),
            Position = namePlace - new Vector2(0, 62),
            Active = false,
        };
        _captionHolder = new Node { Children = { TurnCaption } };
        mTurnIndicatorCg = Add(new Node { Active = false, Children = { mGlowTrans, _captionHolder } });
        _poppingParts = [mGlowTrans, TurnCaption];
        _avatar = Add(new AvatarDisc(0) { FillsParent = true, Fill = Palette.Violet.Light });
        mPlayerNameHolderGo = Add(new Pill("", NameWidth) { Position = namePlace });
        mScoreHolderGo = Add(new Node { Position = namePlace - new Vector2(0, 66) });
    }

    public ProfileType mProfileType { get; set; }

    /// <summary>Whether it fills itself by its type when its scene starts.</summary>
    public bool mIsSettingOwnProfile { get; init; } = true;

    /// <summary>Once set, the turn indication does nothing.</summary>
    public bool isGameOver { get; set; }

    public Pill mPlayerNameHolderGo { get; }

    /// <summary>Empty; what a game puts here goes away with the name when the game is over.</summary>
    public Node mScoreHolderGo { get; }

    /// <summary>
    /// "Your Turn" or "Opponents Turn", off unless the scene has room for it. Words that a game writes in its place, an end
    /// text such as "I Win!", show with the turn wherever the seat stands.
    /// </summary>
    public Pill TurnCaption { get; }

    public Image mPlayerAvatarImage => _avatar.Picture;

    public Text mPlayerNameText => mPlayerNameHolderGo.Label;

    public Text mPlayerTurnText => TurnCaption.Label;

    public Sprite? GetPlayerAvatar() => _avatar.Avatar;

    public string GetPlayerName() => mPlayerNameText.Content;

    /// <summary>Fills avatar, name, caption and background by the seat's type.</summary>
    public void SetProfile()
    {
        if (PlayerProfilesManager.instance is not { } profiles)
        {
            Log.Debug("__SetProfile: No player profiles manager!");
            return;
        }
        var (avatar, name) = mProfileType switch
        {
            ProfileType.Client => (profiles.GetClientAvatar(), profiles.GetClientName()),
            ProfileType.OtherPlayer => (profiles.GetOtherPlayerAvatar(), "Opponent"),
            _ => (profiles.GetBotAvatar(), "Bot"),
        };
        SetProfile(avatar, name);
        bool isClient = mProfileType == ProfileType.Client;
        mPlayerTurnText.Content = _typeCaption = isClient ? "Your Turn" : "Opponents Turn";
        _avatar.Fill = isClient ? profiles.mClientBackgroundFillColor : profiles.mBotBackgroundFillColor;
    }

    public void SetProfile(Sprite? avatarSprite, string playerName) =>
        (_avatar.Avatar, mPlayerNameText.Content) = (avatarSprite, playerName);

    public void ReplicateProfile(PlayerProfile source) => SetProfile(source.GetPlayerAvatar(), source.GetPlayerName());

    /// <summary>Shows or hides this seat's turn; at once if <paramref name="isInitial"/>.</summary>
    public void ToggleIndication(bool isOn, bool isInitial = false)
    {
        if (isGameOver)
            return;
        float duration = isInitial ? 0 : ToggleDuration;
        if (!isOn)
        {
            HideIndicator(WaitingOpacity, duration);
            return;
        }

        if (mPlayerTurnText.Content.Length > 0 && mPlayerTurnText.Content != _typeCaption)
            TurnCaption.Active = true;
        StopAnimations();
        _captionHolder.Active = true;
        mGlowTrans.Spin(SecondsPerTurn);
        if (!mTurnIndicatorCg.Active)
        {
            (mTurnIndicatorCg.Opacity, mTurnIndicatorCg.Active) = (0, true);
            foreach (var part in _poppingParts)
                part.Scale = new Vector2(HiddenScale);
            if (mProfileType != ProfileType.Bot)
            {
                Vibration.Vibrate();
                AudioClipsHolder.mInstance?.mClientTurnAudioClip.Play();
            }
        }
        this.FadeTo(1, duration);
        mTurnIndicatorCg.FadeTo(1, duration);
        foreach (var part in _poppingParts)
        {
            part.ScaleTo(1.2f, duration / 2);
            part.ScaleTo(1, duration / 2).Delay(duration / 2);
        }
    }

    /// <summary>Turns are not timed: nothing is shown and the callback never runs.</summary>
    public void ShowTimer(Action? callback, int startingOutTime, float dur) { }

    public void HideTimer() { }

    /// <summary>Freezes it for the result: only the avatar stays.</summary>
    public void OnGameOver()
    {
        if (isGameOver)
            return;
        isGameOver = true;
        HideIndicator(1, GameOverDuration);
        mPlayerNameText.Content = "";
        mScoreHolderGo.Hide();
        mPlayerNameHolderGo.Hide();
    }

    protected override void OnCreated()
    {
        if (mProfileType == ProfileType.Client && PlayerProfilesManager.instance is { } profiles)
            _avatar.Fill = profiles.mClientBackgroundFillColor;
    }

    protected override void OnStarted()
    {
        if (mIsSettingOwnProfile)
            SetProfile();
    }

    private void HideIndicator(float profileOpacity, float duration)
    {
        StopAnimations();
        _captionHolder.Active = false;
        this.FadeTo(profileOpacity, duration);
        foreach (var part in _poppingParts)
            part.ScaleTo(HiddenScale, duration);
        mTurnIndicatorCg.FadeOut(duration);
    }

    private void StopAnimations()
    {
        KillTweens(TweenChannel.Opacity);
        mTurnIndicatorCg.KillTweens();
        foreach (var part in _poppingParts)
            part.KillTweens();
    }
}
