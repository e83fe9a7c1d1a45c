namespace Pellimora.Game.Framework;

/// <summary>A service of which there is one: the one in the scene, or else one that is made on first use and lives for the run.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static readonly PerRun<T?> _instance = new();
    static readonly PerRun<bool> applicationIsQuitting = new();

    /// <summary>There is none once the application has quit; code that may run that late asks <see cref="HasInstance"/> first.</summary>
    public static T Instance
    {
        get
        {
            if (!applicationIsQuitting.Value) return HasInstance ? _instance.Value! : FindOrCreate();

            Log.Info($"{typeof(T).FullName} [Singleton] is already destroyed. Returning null. "
                + "Please check HasInstance first before accessing instance in destructor.");
            return null!;
        }
    }

    public static bool HasInstance => _instance.Value is { IsAlive: true };

    protected override void OnDestroyed()
    {
        _instance.Value = null;
        Log.Info($"{typeof(T).FullName} [Singleton] instance destroyed with the OnDestroyed event");
    }

    protected override void OnAppQuit()
    {
        _instance.Value = null;
        applicationIsQuitting.Value = true;
        Log.Info($"{typeof(T).FullName} [Singleton] instance destroyed with the OnAppQuit event");
    }

    static T FindOrCreate()
    {
        if (App.Stage.Find<T>() is { } found) return _instance.Value = found;

        // It is stored before it comes to life, so that its own creation can already reach it.
        var made = _instance.Value = Activator.CreateInstance<T>();
        new Node(typeof(T).FullName!).With(made).KeepAcrossScenes();
        return made;
    }
}
