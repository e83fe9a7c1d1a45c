namespace Pellimora.Game.Data;

/// <summary>The state of the running events. It is made afresh at each login and never stored.</summary>
public sealed class ContentsData
{
    /// <summary>The seasonal sale's window has already opened by itself.</summary>
    public bool IsBlackFridaySessionPopUp;

    PiggyBankInfo? piggyInfo;

    public PiggyBankInfo PiggyBankInfo => piggyInfo ??= new PiggyBankInfo();
}
