/*
 * Takes digits from the player, shows the accept button once there are some, and hands the number
 * to onClose before it destroys its own node. OnCreated hides the button and hooks the field's two
 * events, and FamilyPolicyManager sets onClose. Opening, typing and accepting are reported to both
 * funnels, the two policy pages to the gate's alone.
 */
namespace Pellimora.Game.Services;

/// <summary>The age gate's window. It stands over every scene until an age is accepted.</summary>
public sealed class FamilyPolicyPopup : Component
{
    /// <summary>Its greatest length must be short enough for a whole number.</summary>
    public required TextField ageField { get; init; }

    public required Node acceptButton { get; init; }
    public Action<int>? onClose { get; set; }
    public string InputAge => ageField.Text;

    public void OnClickPrivatePolicy() => OpenPage("/pp.html", "90. Privacy Policy Clicked");

    public void OnClickTermsOfService() => OpenPage("/ts.html", "91. Terms of Service Clicked");

    public void OnClickAccept()
    {
        // An empty field or a number over 2147483647 does not parse; the window then stays open
        // and nothing is reported.
        if (!int.TryParse(InputAge, out var age)) return;
        Report("02-3. Accept Clicked", "03. Accept Clicked");
        Log.Info($"Age accepted : {age}");
        onClose?.Invoke(age);
        Node.Destroy();
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        Report("02-1. Age gate Popup Opened", "01. Popup Opend");
        acceptButton.Active = false;
        ageField.Changed += OnAgeInputUpdate;
        ageField.Submitted += OnAgeInputEnded;
    }

    static void Report(string launchStep, string gateStep)
    {
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL(launchStep);
        AppEventManager.AppEvent_PP_POPUP_FUNNEL_M_1(gateStep);
    }

    static void OpenPage(string path, string step)
    {
        // The two parts are joined as they are, so the path brings its own slash.
        Links.Open(GameSettings.Current.policyAddress + path);
        AppEventManager.AppEvent_PP_POPUP_FUNNEL_M_1(step);
    }

    static void OnAgeInputEnded(string text)
    {
        Log.Info($"OnAgeInputEnded : {text}");
        Report("02-2. Age Entered", "02. Age Entered");
    }

    void OnAgeInputUpdate(string text)
    {
        Log.Info($"OnAgeInputUpdate : {text}");
        // Anything but the digits 0 to 9 is taken out again: "1a3" becomes "13".
        ageField.Text = string.Concat(text.Where(char.IsAsciiDigit));
        // InputAge reads the field after the filter, so typing "abc" leaves the button hidden.
        acceptButton.Active = InputAge != "";
    }
}
