using System;

namespace Wingfire.Engine;

/// <summary>Why a load or a show failed, in the client's words.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public string Message { get; }

    public AdErrorEventArgs(string message)
    {
        Message = message ?? "";
    }
}
