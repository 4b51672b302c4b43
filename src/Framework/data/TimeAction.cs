namespace Tarn;

/// <summary>A named time stamp: the action's name followed by "_time", and the stamp as decimal text.</summary>
[Serializable]
public class TimeAction
{
    public string key;
    public string value;

    public TimeAction(string _key, string _value)
    {
        key = _key;
        value = _value;
    }
}
