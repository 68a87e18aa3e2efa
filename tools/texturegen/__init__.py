"""The level textures' drawing kit: tileable noise fields, colour helpers and the palette writer."""
