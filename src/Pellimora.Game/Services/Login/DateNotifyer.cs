using System.Globalization;

namespace Pellimora.Game.Services;

/// <summary>Tells whether a date has come, by the universal calendar.</summary>
public abstract class DateNotifyer(string logLine) : Component
{
    Action? listener;

    /// <summary>Written as 2030-12-31.</summary>
    public required string expireDate { get; init; }

    /// <summary>The listener is told once, by the first check that finds the date has come.</summary>
    public void AddListener(Action callback) => listener = callback;

    public void RemoveListener() => listener = null;

    public bool CheckDay()
    {
        if (Clock.UtcNow.Date < DateTime.Parse(expireDate, CultureInfo.InvariantCulture)) return false;
        Log.Info(logLine);
        listener?.Invoke();
        RemoveListener();
        return true;
    }

    protected override void OnStarted() => CheckDay();
}

/// <summary>Marks a decoration that is shown from its date on.</summary>
public sealed class StartDateNotifyer() : DateNotifyer(" ToDay is that day");

/// <summary>Marks a decoration that is gone from its date on.</summary>
public sealed class ExpireDateNotifyer() : DateNotifyer("Expire Day");
