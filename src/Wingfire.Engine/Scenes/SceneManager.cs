namespace Wingfire.Engine;

/// <summary>Static view of the current runtime's scene loading. Loads happen at the end of the frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Runtime.Current.LoadScene(name);
    public static void LoadScene(int buildIndex) => Runtime.Current.LoadScene(buildIndex);
    public static Scene GetActiveScene() => Runtime.Current.ActiveScene;
    public static int SceneCountInBuildSettings => Runtime.Current.BuildList.Count;
}
