namespace Vortane.QX;

/// <summary>A long press on a drag handle, with its robot.</summary>
public delegate void LongTouchEvent(Robot robot);
