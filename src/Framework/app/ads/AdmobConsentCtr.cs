using Engine;

namespace Tarn;

/// <summary>Where the network's consent form would be asked for; without a network there is nothing to ask.</summary>
public class AdmobConsentCtr : Component
{
}
