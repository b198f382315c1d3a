namespace Tilewright.Engine;

/// <summary>A control that has the keyboard to itself for a while: an open list, a field being edited.</summary>
public interface IKeyFocus
{
    const char Back = '\e';

    void OnKey(char key);
}
