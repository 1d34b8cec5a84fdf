// Placeholder entry point so the desktop project builds on the text branch; the real one replaces it.
return 0;
