using System.Collections;
using Engine;

namespace Tarn;

public static class Waits
{
    /// <summary>A routine step that finishes once the given real seconds have passed since its first step.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        var start = Time.RealTimeSinceStartup;
        while (Time.RealTimeSinceStartup < start + time)
            yield return null;
    }
}
