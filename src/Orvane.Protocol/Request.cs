namespace Orvane.Protocol;

/// <summary>A call to the backend; the operation is the record's name without "Request".</summary>
public abstract record Request;

/// <summary>A call that is answered with a <typeparamref name="TResult"/>.</summary>
public abstract record Request<TResult> : Request where TResult : Result;
