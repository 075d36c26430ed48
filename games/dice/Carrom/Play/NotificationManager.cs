/*
 * Shows one timed message over the board. ShowNotification restarts the timer, fills in the texts
 * and fades the panel in; Update then advances the timer and calls DeactivatePanel when the time
 * is up. The fade out ends by hiding the panel together with its heart, so a caller that wants the
 * heart shows it for that message.
 */
namespace SubGames.BoardGames.Carrom;

/// <summary>The board's message: a title and a line that fade in, stay a while and fade out; a new one replaces it at once.</summary>
public sealed class NotificationManager : Node, IUpdatable
{
    private const float Fade = 0.3f;

    private readonly Timer _notifyTick = new();

    public NotificationManager(Sprite heart)
    {
        mPanelHolderCg = Add(new Image(Theme.Surface with { Rim = Palette.Gold.Main, RimWidth = 5 }, 620, 250) { Active = false });
        mHeartEmojiGo = mPanelHolderCg.Add(new Image(heart, 96) { Position = new Vector2(0, 150), Active = false });
        mNotifyTitle = mPanelHolderCg.Add(new Text("", Theme.Heading with { Size = 72 }) { Y = 34, Width = 560 });
        mSubText = mPanelHolderCg.Add(new Text("", Theme.Body with { Size = 38 }) { Y = -54, Width = 560 });
    }

    public Image mPanelHolderCg { get; }

    public Image mHeartEmojiGo { get; }

    public Text mNotifyTitle { get; }

    public Text mSubText { get; }

    public bool NeedsUpdate => _notifyTick.mIsRunning;

    public void ShowNotification(string title, string subText, float duration)
    {
        _notifyTick.SetFrequency(duration);
        // A message that replaces another must get its full duration, not what was left of the
        // earlier one.
        _notifyTick.mCurrentPassedTime = 0;
        _notifyTick.Start();
        (mNotifyTitle.Content, mSubText.Content) = (title, subText);
        mSubText.Active = subText.Length > 0;
        // Without a second line the title moves to the panel's middle.
        mNotifyTitle.Y = subText.Length > 0 ? 34 : 0;
        // A fade still running from the previous message would otherwise compete with this one for
        // the opacity.
        mPanelHolderCg.KillTweens();
        (mPanelHolderCg.Scale, mPanelHolderCg.Opacity) = (Vector2.One, 0);
        mPanelHolderCg.Show();
        mPanelHolderCg.FadeTo(1, Fade);
    }

    public void Update(float deltaTime)
    {
        if (!_notifyTick.mIsRunning)
            return;
        _notifyTick.UpdateTick(deltaTime);
        if (_notifyTick.HasEnoughTimePassed())
            DeactivatePanel();
    }

    public void DeactivatePanel()
    {
        _notifyTick.Reset();
        mPanelHolderCg.KillTweens();
        mPanelHolderCg.FadeTo(0, Fade).Then(() =>
        {
            mPanelHolderCg.Hide();
            mHeartEmojiGo.Hide();
        });
    }
}
