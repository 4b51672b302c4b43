namespace Brawlet.Bench;

/// <summary>How the bare program uses the library.</summary>
internal enum BareUse
{
    /// <summary>The library as it comes: continuous collision on for every body, sleeping allowed, its own solver iterations.</summary>
    Default,
    /// <summary>
    /// As well as this crowd allows: nothing moves fast, so the continuous-collision pass is off
    /// (Settings.ContinuousPhysics, which is process-wide, so each program sets it before it steps)
    /// and every body, static ones too, is out of it (IgnoreCCD), and the solver runs the game's
    /// iterations per step, which a crowd of loose round bodies needs no more of.
    /// </summary>
    BestUse,
}
