using Rickety.Engine;

namespace Rickety.Services.Advertising;

/// <summary>
/// A single-instance base for advertising components: found in the loaded scenes or made on first use.
/// A second component does not replace the first.
/// </summary>
public abstract class AdSingleton<T> : Component where T : AdSingleton<T>, new()
{
    private static T? m_Instance;

    public static T? Instance
    {
        get
        {
            if (m_Instance != null)
                return m_Instance;
            m_Instance = FindObjectOfType<T>();
            if (m_Instance == null)
            {
                Debug.LogWarning("No instance of " + typeof(T).Name + ", a temporary one is created.");
                m_Instance = new GameObject("Temp Instance of " + typeof(T).Name).AddComponent<T>();
                if (m_Instance == null)
                    Debug.LogError("Problem during the creation of " + typeof(T).Name);
            }
            m_Instance?.Init();
            return m_Instance;
        }
    }

    public virtual void Init()
    {
    }

    protected override void Awake()
    {
        if (m_Instance != null)
            return;
        m_Instance = (T)this;
        Init();
    }

    /// <summary>The engine has no quit hook of its own: the instance is forgotten when it goes.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
            m_Instance = null;
    }
}
