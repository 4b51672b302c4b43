using System.Collections;
using Engine;

namespace Tarn;

/// <summary>
/// A label that counts a time up or down once per second of game time, drawn in the time-out
/// colour at or below the notice threshold.
/// </summary>
public class TimerText : Component
{
    public Color normal = Color.White;
    public Color timeOut = new(1f, 0.3f, 0.25f);
    public bool countUp = true;
    public bool runOnStart;
    public float timeValue;
    private float m_curTime;
    public int timeOutNotice = 5;
    public bool showHour;
    public bool showMinute = true;
    public bool showSecond = true;
    public Action? onCountDownComplete;
    public bool isRunning;
    [NotCloned] private Routine? m_updateTimer;

    /// <summary>A second reading of the time that runs down every frame while counting.</summary>
    public float CurTime => m_curTime;

    protected override void OnStarted()
    {
        UpdateText();
        if (runOnStart) Run();
    }

    protected override void OnFrame()
    {
        if (isRunning) m_curTime -= Time.DeltaTime;
    }

    public void Run()
    {
        if (isRunning) return;
        isRunning = true;
        m_updateTimer = StartRoutine(Count());
    }

    /// <summary>Counting goes on; a count already running is kept, so the label never counts twice a second.</summary>
    public void Resume()
    {
        isRunning = true;
        if (m_updateTimer is null || m_updateTimer.IsDone) m_updateTimer = StartRoutine(Count());
    }

    public void Stop()
    {
        isRunning = false;
        if (m_updateTimer is null) return;
        m_curTime = timeValue;
        StopRoutine(m_updateTimer);
        m_updateTimer = null;
    }

    public void SetTime(float value)
    {
        timeValue = m_curTime = Math.Max(value, 0f);
        UpdateText();
    }

    /// <summary>Sets the time without redrawing.</summary>
    public void UpdateTime(float value) => timeValue = value;

    public void AddTime(int value)
    {
        timeValue += value;
        UpdateText();
    }

    public void UpdateText()
    {
        SceneObject.SetText(TimeForms.Timer(timeValue, showHour, showMinute, showSecond));
        SceneObject.SetTextColor(timeValue <= timeOutNotice ? timeOut : normal);
    }

    private IEnumerator Count()
    {
        while (isRunning)
        {
            UpdateText();
            yield return new WaitSeconds(1f);
            if (countUp) timeValue += 1;
            else if (timeValue == 0) isRunning = false;
            else timeValue -= 1;
        }
        m_curTime = timeValue;
        m_updateTimer = null;
        onCountDownComplete?.Invoke();
    }
}
