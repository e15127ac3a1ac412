/*
 * Records each advertisement request in the local log and through Helper.PushLogToWeb; it keeps no
 * state, so the calls depend on no order.
 */
using Vireo;

namespace Ext;

/// <summary>Rewarded advertisements: a placeholder that only logs; no advertisement is shown.</summary>
public static class GoogleMobileAdsScript
{
    public static void Init(float seconds) => _ = seconds;

    public static void CreateAndLoadRewardedAd(string adUnitId)
    {
        Log.Info("CreateAndLoadRewardedAd" + adUnitId);
        Helper.PushLogToWeb("Cs|CreateAndLoadRewardedAd_" + adUnitId);
    }

    public static void UserChoseToWatchAd(string adUnitId)
    {
        Log.Info("UserChoseToWatchAd " + adUnitId);
        Helper.PushLogToWeb("Cs|UserChoseToWatchAd_" + adUnitId);
    }

    public static bool IsLoadedToWatchAd(string adUnitId)
    {
        // Discards the id and answers false for every unit, even after CreateAndLoadRewardedAd, so
        // a script that asks first is told that nothing is ready.
        _ = adUnitId;
        return false;
    }

    public static void HandleRewardedAdLoaded()
    {
        Log.Info("HandleRewardedAdLoaded event received");
        Helper.PushLogToWeb("Cs|HandleRewardedAdLoaded event received");
    }

    public static void HandleRewardedAdClosed()
    {
    }
}
