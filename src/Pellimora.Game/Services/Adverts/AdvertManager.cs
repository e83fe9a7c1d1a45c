/*
 * Holds one rewarded and one interstitial advert from the IAdverts service, and tells whoever
 * asked for the rewarded one how it ended. InitAD must come first, since it starts the service and
 * sets the audience that both loads are made for. A rewarded request stores its callback in
 * userResultCallback and shows the advert; OnRewardedEvent then gathers the outcome in resultOfRV
 * and passes it on through Answer. A closed advert is replaced by a new load, while a failed load
 * waits for the next request.
 */
using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>Loads and shows rewarded and interstitial adverts. The reward itself is the caller's to grant.</summary>
public sealed class AdvertManager : Singleton<AdvertManager>
{
    IAdvert? rewardedAd, interstitial;
    Enum_AgeGrade currentAgeGrade;
    Enum_AD_Type currentADType;
    Action<bool>? userResultCallback;
    bool resultOfRV;

    public void InitAD(Enum_AgeGrade ageGrade)
    {
        // Stored before the two loads, because ForAudience reads it for each request.
        currentAgeGrade = ageGrade;
        App.Service<IAdverts>().Start(GameSettings.Current.advertAppId, pausesApp: true);
        LoadRewarded();
        LoadInterstitial();
    }

    /// <summary>What every advert button does: shows an advert, or gives the reward at once when none is loaded.</summary>
    /// <param name="onResult">Hears whether the reward is due. A call while an advert is up is ignored.</param>
    public void WatchOrTakeReward(Enum_AD_Type adType, Action<bool> onResult)
    {
        // The callback is held from the request until Answer clears it, so a value here means that
        // an advert is still up. The ignored caller's onResult is not called at all.
        if (userResultCallback is not null) return;
        if (!IsReadyRewardAD())
        {
            onResult(true);
            return;
        }

        // An advert takes a moment to cover the screen, and the popup that waits for it must not be used or closed meanwhile.
        UILoadingBlocker.Instance.ShowLoadingBlocker(bHideLoadingAnimation: true);
        RewardADRequest(adType, earned =>
        {
            // Closed first, so that whatever onResult opens is not held behind the blocker.
            UILoadingBlocker.Instance.CloseLoadingBlocker();
            onResult(earned);
        });
    }

    /// <summary>When it answers false, it has started a new load.</summary>
    public bool IsReadyRewardAD()
    {
        if (rewardedAd is { IsLoaded: true }) return true;
        LoadRewarded();
        return false;
    }

    /// <summary>The callback is answered once: true when the advert has closed and its reward was earned.</summary>
    public void RewardADRequest(Enum_AD_Type adType, Action<bool> resutlCallback)
    {
        // Set before the check, because the AD_Not_Ready report reads it. It is kept afterwards,
        // so a later AD_Loading_fail names the last place that asked, or Life_Popup, the enum's
        // first value, before any request.
        currentADType = adType;
        if (!IsReadyRewardAD())
        {
            Report(Enum_AD_Step.AD_Not_Ready);
            resutlCallback(false);
            return;
        }

        // Must be in place before Show, or an event raised during that call would find no callback
        // to answer.
        userResultCallback = resutlCallback;
        rewardedAd!.Show();
        Report(Enum_AD_Step.AD_Start);
        ReportImpression("nv_ad_rv_requested", AD_TYPE.Rewarded);
    }

    public void ShowInterstitial()
    {
        // An advert that is not loaded is not shown later for this call: the load serves a
        // following one.
        if (interstitial is not { IsLoaded: true })
        {
            LoadInterstitial();
            return;
        }

        interstitial.Show();
        NetworkMessageFunctions.Net_ADView(TO_SERVER_LOG_ADID.INTERSTITIAL);
        ReportImpression("nv_ad_interstitial_requested", AD_TYPE.Interstitial);
    }

    static void ReportImpression(string requestEvent, AD_TYPE type)
    {
        AttributionEvents.SendADEvent(requestEvent);
        AttributionEvents.SendADEventImpression("af_ad_impression", type.ToString());
    }

    void Report(Enum_AD_Step step) => AppEventManager.AppEvent_REWARD_AD_WATCHING_STARTED(step, currentADType);

    void LoadRewarded() => Replace(ref rewardedAd, new(GameSettings.Current.rewardedAdUnit, IsRewarded: true), OnRewardedEvent);

    void LoadInterstitial() =>
        Replace(ref interstitial, new(GameSettings.Current.interstitialAdUnit, IsRewarded: false), OnInterstitialEvent);

    void Replace(ref IAdvert? advert, AdvertRequest request, Action<AdvertEvent> listener)
    {
        advert?.Dispose();
        advert = App.Service<IAdverts>().Load(ForAudience(request), listener);
    }

    /// <summary>
    /// Works on a copy of the request. Enum_AgeGrade.None falls to the last case, which sets
    /// neither a rating nor the child flag.
    /// </summary>
    AdvertRequest ForAudience(AdvertRequest request) => currentAgeGrade switch
    {
        Enum_AgeGrade.MaturAudience => request with { Extras = new() { ["max_ad_content_rating"] = "MA" } },
        Enum_AgeGrade.Teen => request with { Extras = new() { ["max_ad_content_rating"] = "T" } },
        Enum_AgeGrade.Unter13 => request with { IsChildDirected = true },
        _ => request with { Extras = new() { ["color_bg"] = "9B30FF" } },
    };

    void OnRewardedEvent(AdvertEvent happened)
    {
        switch (happened)
        {
            case AdvertEvent.Loaded:
                Log.Info("HandleRewardedAdLoaded event received");
                break;
            case AdvertEvent.FailedToLoad:
                Report(Enum_AD_Step.AD_Loading_fail);
                break;
            case AdvertEvent.Opened:
                Log.Info("HandleRewardedAdOpening event received");
                resultOfRV = false;
                break;
            case AdvertEvent.Rewarded(var amount, var type):
                Log.Info($"HandleRewardedAdRewarded event received for {amount} {type}");
                resultOfRV = true;
                break;
            case AdvertEvent.FailedToShow:
                LoadRewarded();
                Log.Info("HandleRewardedAdFailedToShow event received");
                Answer(false);
                break;
            case AdvertEvent.Closed:
                Log.Info("HandleRewardedAdClosed event received");
                LoadRewarded();
                Report(Enum_AD_Step.AD_to_game);
                // Opened sets false and Rewarded sets true, so Opened, Rewarded, Closed answers
                // true, and Opened, Closed without a reward answers false.
                Answer(resultOfRV);
                break;
        }
    }

    void Answer(bool earned)
    {
        if (userResultCallback is not { } callback) return;
        (userResultCallback, resultOfRV) = (null, false);
        // Called after the fields are cleared, so that the callback can ask for another advert:
        // WatchOrTakeReward would ignore it while the old callback was held, and clearing
        // afterwards would wipe the new one.
        callback(earned);
        if (earned) AttributionEvents.SendADEvent("nv_ad_rv_completed");
    }

    void OnInterstitialEvent(AdvertEvent happened)
    {
        // A failed load is not repeated here; the next ShowInterstitial starts another.
        if (happened is AdvertEvent.Closed) LoadInterstitial();
        Log.Info(happened switch
        {
            AdvertEvent.FailedToLoad(var message) => $"HandleInterstitialFailedToLoad event received with message: {message}",
            _ => $"HandleInterstitial{happened.GetType().Name} event received",
        });
    }
}
