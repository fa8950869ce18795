/*
 * Delegate types whose handlers take the payload by reference and so can change the caller's
 * variable.
 */
namespace Kestrune.Core.Model;

public delegate void RefDelegate<T>(ref T payload);
public delegate void RefDelegate<T0, T1>(T0 subject, ref T1 payload);
