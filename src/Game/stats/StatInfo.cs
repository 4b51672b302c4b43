/*
 * Formats a stat's current value and upgrade step as text, once, in the constructor; changing the
 * fields later leaves both builders as they were.
 */
using System.Globalization;
using System.Text;

namespace Tarn.Brawlet;

/// <summary>One display row of a stat record: the current value and what the next upgrade adds.</summary>
[Serializable]
public class StatInfo
{
    public string statLabel = "";
    public StringBuilder? baseValueInfo;
    public float upValue;
    public string upValuePrefix = "";
    public StringBuilder? upValueInfo;
    public string suffix = "";

    /// <summary>
    /// Leaves both builders null.
    /// </summary>
    public StatInfo()
    {
    }

    /// <summary>
    /// With "Damage", 12.5, 0.75, 3, "" and "+", and a point as decimal separator, the texts are
    /// "Damage : 12.500" and "+0.750".
    /// </summary>
    public StatInfo(string _statLabel, float curValue, float _upValue, int num, string _suffix, string _upValPrefix)
    {
        statLabel = _statLabel;
        upValue = _upValue;
        suffix = _suffix;
        upValuePrefix = _upValPrefix;
        // A negative digit count is treated as 0, since "F-1" is no fixed-point format.
        var format = "F" + Math.Max(0, num).ToString(CultureInfo.InvariantCulture);
        baseValueInfo = new StringBuilder().Append(statLabel).Append(" : ").Append(curValue.ToString(format, DrawableNumberFormat.Current)).Append(suffix);
        upValueInfo = new StringBuilder().Append(upValuePrefix).Append(upValue.ToString(format, DrawableNumberFormat.Current)).Append(suffix);
    }
}
