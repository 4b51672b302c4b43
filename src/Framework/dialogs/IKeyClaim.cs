using Engine.Input;

namespace Tarn;

/// <summary>A component in a dialog that gives a key a meaning of its own there; the dialog's focus keys leave such a key to it.</summary>
public interface IKeyClaim
{
    bool Claims(Key key);
}
