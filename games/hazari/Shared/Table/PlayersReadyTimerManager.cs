namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// The arranging-time limit of a game played with others: a countdown for the human, who is made ready when it runs out, and
/// for each other seat a bar that empties while it arranges, each seat ready after 15 to 25 seconds. A game on one device
/// never shows it.
/// </summary>
public sealed class PlayersReadyTimerManager : Node
{
    public const int maxWaitTime = 30;
    public const float botMinWaitTime = 15;
    public const float botMaxWaitTime = 25;

    private const float FadeDur = 0.45f;
    private const float SliderOpacity = 0.65f;
    private const float SliderWidth = 200;
    private const float SliderHeight = 20;

    private readonly Node _readyTimerHolder;
    private readonly Text _readyTimerText;
    private readonly Node[] _playerSliderHolders;
    private Action? _timerCompleteCallback;

    /// <param name="sliderPlaces">Where each other seat's bar lies, in seat order.</param>
    public PlayersReadyTimerManager(IReadOnlyList<Vector2> sliderPlaces)
    {
        FillsParent = true;
        _readyTimerHolder = Add(new Pill("", 150, 80) { Y = 120, Active = false });
        _readyTimerText = _readyTimerHolder.Add(new Text("", Theme.Number with { Size = 48 }));
        _playerSliderHolders = [.. sliderPlaces.Select(place => Add(new Node { Position = place, Active = false }))];
        playerSliders = [.. _playerSliderHolders.Select(holder => holder.Add(new Slider(
            Theme.Well, Palette.Gold.Slab(Box.Round, 0, 4), SliderHeight, new Node()) { Size = new Vector2(SliderWidth, SliderHeight), IsUsable = false }))];
    }

    public IReadOnlyList<Slider> playerSliders { get; }

    /// <summary>The seconds left, as the countdown shows them.</summary>
    public int CurrentWaitTime { get; private set; }

    public bool IsTimerShown => _readyTimerHolder.Active;

    /// <summary>Counts down from 30; at 0 the action runs and the countdown closes.</summary>
    public void ShowTimer(Action expired)
    {
        CurrentWaitTime = maxWaitTime;
        _readyTimerHolder.Opacity = 0;
        _readyTimerHolder.Show();
        _readyTimerHolder.FadeTo(1, FadeDur);
        _readyTimerText.Content = $"{CurrentWaitTime}";
        _timerCompleteCallback = expired;
        DecreaseTimer();
    }

    /// <summary>Starts every other seat's bar; the action runs once, when the slowest seat is ready.</summary>
    public void ShowBotReadyTimers(Action allReady)
    {
        var times = playerSliders.Select(_ => World.Random.Range(botMinWaitTime, botMaxWaitTime)).ToList();
        float slowest = times.Max();
        foreach (var (i, slider) in playerSliders.Index())
        {
            var holder = _playerSliderHolders[i];
            holder.Opacity = 0;
            holder.Show();
            holder.FadeTo(SliderOpacity, FadeDur);
            slider.SetRange(0, maxWaitTime);
            slider.Value = maxWaitTime;
            var run = slider.Animate(maxWaitTime, 0, maxWaitTime, value => slider.Value = value).Ease(Ease.Linear);
            float time = times[i];
            After(time, () =>
            {
                if (time == slowest)
                    allReady();
                holder.FadeTo(0, FadeDur).Then(holder.Hide);
                run.Kill();
            });
        }
    }

    /// <summary>Every seat is ready: the countdown closes.</summary>
    public void OnAllPlayerReady() => _readyTimerHolder.FadeTo(0, FadeDur).Then(_readyTimerHolder.Hide);

    private void DecreaseTimer() => After(1, () =>
    {
        CurrentWaitTime--;
        _readyTimerText.Content = $"{CurrentWaitTime}";
        if (!_readyTimerHolder.Active)
            return;
        if (CurrentWaitTime > 0)
        {
            DecreaseTimer();
            return;
        }
        _timerCompleteCallback?.Invoke();
        OnAllPlayerReady();
    });
}
