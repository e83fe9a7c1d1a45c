namespace Pellimora.Game.Framework;

/// <summary>A window that opens and closes in place.</summary>
public abstract class UIObjectBase : UIObject
{
    protected TLog myLog { get; private set; } = null!;

    public abstract void UIOpen(bool isOpenBlock = false);

    public abstract void UIClose();

    protected override void OnCreated() => myLog = new TLog(GetType().FullName, logEnable: true);
}
