using Engine;

namespace Tarn;

/// <summary>
/// Base of every manager: one live instance per manager type, reached through <see cref="Ins"/>,
/// either surviving scene loads or living and dying with its scene.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    public string sceneName = "";
    protected int numofEnterScene;

    private static T? m_ins;

    /// <summary>
    /// The live instance: the claimed one, else an active one in the scene (also one of the scene being
    /// built, whose creation hook then runs at once), else a bare new one.
    /// </summary>
    public static T Ins
    {
        get
        {
            if (m_ins.Exists()) return m_ins;
            var runtime = Runtime.Current;
            m_ins = runtime.FindActive<T>() ?? runtime.Lifecycle.CreateHeldBack<T>();
            if (m_ins.Exists()) return m_ins;
            var holder = new SceneObject(typeof(T).Name);
            m_ins = holder.AddComponent<T>();
            return m_ins;
        }
        set => m_ins = value;
    }

    /// <summary>Whether an instance is live right now, without creating one.</summary>
    public static bool HasInstance => m_ins.Exists();

    /// <summary>
    /// Claims the instance slot, or removes this duplicate at the end of the frame.
    /// True keeps the instance (and the root of its hierarchy) across scene loads.
    /// </summary>
    public void MakeSingleton(bool destroyOnload)
    {
        if (m_ins.Exists() && !ReferenceEquals(m_ins, this))
        {
            Destroy(SceneObject);
            return;
        }
        m_ins = (T)this;
        // The parameter's name reads backwards: true means the instance survives scene loads.
        if (destroyOnload) SceneObject.SurviveSceneLoads();
    }

    protected override void OnCreated() => MakeSingleton(true);
}
