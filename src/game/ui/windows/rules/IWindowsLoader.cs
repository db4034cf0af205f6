/*
 * Declares a single asynchronous step for loading window prefabs.
 */
namespace DravikUIManagement;

public interface IWindowsLoader
{
    Task LoadWindowPrefabs();
}
