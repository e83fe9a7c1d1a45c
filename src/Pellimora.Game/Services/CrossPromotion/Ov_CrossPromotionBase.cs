/*
 * Fetches the promotion data and its pictures, and answers the places that want to show them.
 * RequestCrossPromotionInfo leads to OnAnswer, which hands good data to the subclass's
 * ParseResponseData; that starts the downloads and adds the places. All of them record their
 * progress as bits in conditionManager, which IsReady compares with what a place needs.
 */
namespace Pellimora.Game.Services;

/// <summary>Asks once which other game to promote, and tells each place whether it may show. Without a good answer none does.</summary>
public abstract class Ov_CrossPromotionBase : Component
{
    protected const string ParseNote = "ParseResponseData : virtual function call";

    const int LargestAnswer = 64 << 10;
    const int LargestImage = 8 << 20;

    CrosspromotionData? currentCrossPromotionData;
    string myAppKey = "";

    public static Ov_CrossPromotionBase? Instance => Published<Ov_CrossPromotionBase>.OrNull;

    protected Ov_CrossPromotionCondition conditionManager { get; private set; } = new();

    public void RequestCrossPromotionInfo(string apiAddr, string appKey, string cmd)
    {
        (myAppKey, conditionManager) = (appKey, new Ov_CrossPromotionCondition());
        var form = WebRequest.Form(apiAddr, ("device", "android"), ("app_key", appKey), ("cmd", cmd));
        App.Web.Send(form with { MaxAnswerBytes = LargestAnswer }, OnAnswer);
    }

    /// <summary>
    /// The lobby icon needs bits 1, 2 and 16, so it is ready once the value contains 19. Asking for
    /// FailLobby uses up the failed level, so call this only when about to show.
    /// </summary>
    public bool IsReady(CrossPromotionType target) =>
        conditionManager.dicCondition.TryGetValue(target, out var condition) && condition.IsSatisfied(conditionManager.currentCondition);

    /// <summary>
    /// A place that is not switched on has no condition, and its value is dropped.
    /// </summary>
    public void UpdateAdditionalConditionValue(CrossPromotionType type, int value) =>
        conditionManager.dicCondition.GetValueOrDefault(type)?.UpdateConditionValue(value);

    public Sprite? GetCrossPromotionImage(string targetFileName, out string? storeURL)
    {
        var image = App.Files.TryRead(targetFileName) is { } file ? Sprite.FromPicture(file) : null;
        // The key is appended with "&c=", so url must already carry a query. A key "abc" adds
        // "&c=ABC".
        storeURL = currentCrossPromotionData?.url is { Length: > 0 } url ? $"{url}&c={myAppKey.ToUpperInvariant()}" : null;
        if (image is null || storeURL is null) Log.Error("failed to get Icon texture or url");
        return image;
    }

    protected abstract void ParseResponseData(CrosspromotionData data);

    protected override void OnCreated() => Published<Ov_CrossPromotionBase>.Set(this);

    protected void DownloadImage(string? address, string fileName, CrossPromotionCondition readyBit)
    {
        if (address is null || !Links.IsWebAddress(address)) return;

        App.Web.Send(new WebRequest(address) { MaxAnswerBytes = LargestImage }, answer =>
        {
            // The bit is set only after the picture has been converted and stored, so a ready
            // place finds its file.
            if (answer.IsSuccess && Sprite.AsPng(answer.Body) is { } png && App.Files.TryWrite(fileName, png))
                conditionManager.currentCondition |= readyBit;
        });
    }

    void OnAnswer(WebAnswer answer)
    {
        if (!answer.IsSuccess)
        {
            Log.Error($"request error : {(answer.State is WebState.ConnectionTimedOut or WebState.TimedOut ? 1 : -1)}");
            return;
        }

        Log.Info($"response.DataAsText : {answer.Text}");
        Log.Info(ParseNote);
        if (Json.TryRead<CrosspromotionResponse>(answer.Text) is not { success: true, data: { } data })
        {
            Log.Error($"recv responseData failed : {answer.Text}");
            return;
        }

        conditionManager.currentCondition |= CrossPromotionCondition.IsInitialized;
        currentCrossPromotionData = data;
        ParseResponseData(data);
    }
}
