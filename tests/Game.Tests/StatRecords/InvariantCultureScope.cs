using System.Globalization;

namespace Tarn.Brawlet.Tests.StatRecords;

/// <summary>Number texts depend on the current culture; this pins it and puts the old one back.</summary>
internal sealed class InvariantCultureScope : IDisposable
{
    private readonly CultureInfo m_previous = CultureInfo.CurrentCulture;

    public InvariantCultureScope() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = m_previous;
}
