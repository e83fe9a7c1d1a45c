/*
 * Keeps the age that the player typed and the moment it was typed, and works out the grade from
 * both whenever the saved one is asked for. CheckFamilyPolicy answers at once when an age is
 * saved; otherwise it opens the popup through the instance that OnCreated publishes, and answers
 * when an age is accepted.
 */
using System.Globalization;

namespace Pellimora.Game.Services;

/// <summary>Asks the player's age once, and grades it as they grow older. The login does not call it.</summary>
public sealed class FamilyPolicyManager : Component
{
    const string AgeKey = "GFPAgeGrade";
    const string DateKey = "GFPAgeGradeRegDate";
    const int FirstTeenAge = 13, LastTeenAge = 15;
    const int DaysInYear = 365;

    Action<Enum_AgeGrade>? callback;

    public required Template popupTemplate { get; init; }

    public static void CheckFamilyPolicy(string studioID, string appID, Action<Enum_AgeGrade> callback)
    {
        if (App.Preferences.Has(AgeKey))
        {
            callback(GetSavedAgeGrade());
            return;
        }

        Log.Info($"Age gate of {studioID}/{appID}");
        Published<FamilyPolicyManager>.Instance.Ask(callback);
    }

    public static Enum_AgeGrade GetAgeGrade(int age) => age switch
    {
        < FirstTeenAge => Enum_AgeGrade.Unter13,
        <= LastTeenAge => Enum_AgeGrade.Teen,
        _ => Enum_AgeGrade.MaturAudience,
    };

    /// <summary>
    /// The saved age itself stays as typed. An age of 12 typed 400 days ago gives 12 + 400 / 365 =
    /// 13, which is Teen.
    /// </summary>
    public static Enum_AgeGrade GetSavedAgeGrade() =>
        App.Preferences.Has(AgeKey) ? GetAgeGrade(App.Preferences.GetInt(AgeKey) + YearsSinceEntry()) : Enum_AgeGrade.None;

    protected override void OnCreated() => Published<FamilyPolicyManager>.Set(this);

    static int YearsSinceEntry()
    {
        try
        {
            var entered = DateTime.FromBinary(long.Parse(App.Preferences.GetString(DateKey), CultureInfo.InvariantCulture));
            return (Clock.Now - entered).Days / DaysInYear;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            // A date that can't be read counts as no years, so the grade rests on the typed age
            // alone.
            Log.Error($"{DateKey} is not a date: {exception.Message}");
            return 0;
        }
    }

    void Ask(Action<Enum_AgeGrade> onGraded)
    {
        // A callback already waiting means that the window is open, so a second asker joins it
        // instead of opening another.
        if (callback is null) popupTemplate.Instantiate<FamilyPolicyPopup>().onClose = OnAgePopupCallback;
        callback += onGraded;
    }

    void OnAgePopupCallback(int age)
    {
        App.Preferences.Set(AgeKey, age);
        App.Preferences.Set(DateKey, Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture));
        // Both values are saved by now, so a listener that calls GetSavedAgeGrade gets the same
        // grade.
        callback?.Invoke(GetAgeGrade(age));
        callback = null;
    }
}
