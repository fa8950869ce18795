/*
 * Delegates for one to five arguments taken by read-only reference, so large structs reach the
 * handler without being copied.
 */
namespace Kestrune.Core.Model;

public delegate void ActionIn<T>(in T a);
public delegate void ActionIn<T1, T2>(in T1 a, in T2 b);
public delegate void ActionIn<T1, T2, T3>(in T1 a, in T2 b, in T3 c);
public delegate void ActionIn<T1, T2, T3, T4>(in T1 a, in T2 b, in T3 c, in T4 d);
public delegate void ActionIn<T1, T2, T3, T4, T5>(in T1 a, in T2 b, in T3 c, in T4 d, in T5 e);
