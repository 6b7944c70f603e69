namespace Lockwork.Engine.Physics;

/// <summary>Called on components of both nodes when a trigger starts overlapping another collider.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>Called every physics step while a trigger keeps overlapping another collider.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}

/// <summary>Called when an overlap ends, also when either collider is disabled or destroyed.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}

/// <summary>Called when two solid colliders start touching.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>Called when two solid colliders stop touching, also when either is disabled or destroyed.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collision2D collision);
}
