namespace Commons.Utilities;

public sealed partial class AdManager
{
    private const float NoHeight = -1;

    private IBannerAd? mBannerView;
    private int _bannerLoadTryCount;

    /// <summary>Told after every banner load whether one shows, and its height in pixels. One listener, who clears it on leaving.</summary>
    public Action<bool, float>? mOnBannerAdVisibilityChange { get; set; }

    public bool mIsBannerLoaded { get; private set; }

    public void LoadAndShowBannerAd(bool isOnTop, ScreenOrientation orientation)
    {
        if (mIsBannerLoaded)
            return;
        Log.Debug($"__LoadAndShowBannerAd: isOnTop = {isOnTop}");
        Log.Debug($"__LoadAndShowBannerAd: orientation = {orientation}");
        var view = mBannerView ?? LoadBannerAd(isOnTop ? AdPosition.Top : AdPosition.Bottom);
        view.Load(OnLoaded, OnFailed);

        // An answer can come after a scene change has destroyed the view that asked.
        void OnLoaded()
        {
            if (view != mBannerView)
                return;
            Log.Debug($"Banner view loaded an ad with response : {view.ResponseInfo}");
            mIsBannerLoaded = true;
            _bannerLoadTryCount = 0;
            view.Show();
            mOnBannerAdVisibilityChange?.Invoke(true, view.HeightInPixels);
        }

        void OnFailed(string error)
        {
            if (view != mBannerView)
                return;
            Log.Debug($"Banner view failed to load an ad with error : {error}");
            mIsBannerLoaded = false;
            // Said before the retry, which may succeed at once and must have the last word.
            mOnBannerAdVisibilityChange?.Invoke(false, NoHeight);
            if (TakeRetry(ref _bannerLoadTryCount))
                LoadAndShowBannerAd(isOnTop, orientation);
        }
    }

    /// <summary>Takes the banner away without telling the listener.</summary>
    public void DestroyBannerAd()
    {
        Log.Debug($"__DestroyBannerAd: mBannerView = {mBannerView}");
        mBannerView?.Destroy();
        mBannerView = null;
        mIsBannerLoaded = false;
    }

    private IBannerAd LoadBannerAd(AdPosition position)
    {
        mBannerView = Service.CreateBanner(Ids.Banner, position);
        Follow(mBannerView, "Banner view");
        return mBannerView;
    }
}
