/*
 * Lets callers get a T without knowing its maker.
 */
namespace CodeBase.GameCore;

public interface IFactory<out T>
{
    T Create();
}
