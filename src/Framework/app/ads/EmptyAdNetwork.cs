namespace Tarn;

/// <summary>No ad network is linked: every load finds nothing, so nothing is ever shown.</summary>
public sealed class EmptyAdNetwork : AdNetwork
{
    public static readonly EmptyAdNetwork Instance = new();

    public override void Load(AdUnit unit) => unit.LoadFailed();

    public override bool Show(AdUnit unit) => false;

    public override void Hide(AdUnit unit)
    {
    }
}
