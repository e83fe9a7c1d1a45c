namespace Pellimora.Scenes;

/// <summary>The colour of a button, badge, tag or bar, chosen by what it is for.</summary>
public enum Tone
{
    /// <summary>Green: what the player most likely wants. One to a dialog.</summary>
    Go,

    /// <summary>Gold: tasks and rewards.</summary>
    Sun,

    /// <summary>Neutral choices and settings.</summary>
    Teal,

    /// <summary>Adverts and offers.</summary>
    Plum,

    /// <summary>Coral: leaving, losing, closing, and counts.</summary>
    Danger,

    /// <summary>What is locked or used up.</summary>
    Grey,
}
