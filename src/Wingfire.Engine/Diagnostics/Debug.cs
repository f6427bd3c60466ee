using System;

namespace Wingfire.Engine;

/// <summary>Static view of the current runtime's log, in the shape game code expects.</summary>
public static class Debug
{
    public static void Log(string message) => Runtime.Current.Log.Info(message);
    public static void LogWarning(string message) => Runtime.Current.Log.Warning(message);
    public static void LogError(string message) => Runtime.Current.Log.Error(message);
    public static void LogException(Exception ex) => Runtime.Current.Log.Exception(ex);
}
