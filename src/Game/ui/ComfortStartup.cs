using Engine;

namespace Tarn.Brawlet;

/// <summary>Gives the interface its saved size, and the back key the player's choice, as the game scene starts.</summary>
public class ComfortStartup : Component
{
    protected override void OnCreated()
    {
        ComfortSettings.ApplyUiScale();
        KeyBindings.ApplyBack();
    }
}
