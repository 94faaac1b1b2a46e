namespace Quarrion.Core;

/// <summary>A listener told of one zombie's birth or death; the zombie comes as the pooled object it is.</summary>
public delegate void ZombieEvent(ObjectBase zombie);
