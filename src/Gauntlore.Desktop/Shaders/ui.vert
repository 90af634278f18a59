layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 extras; // slot, grey, glow, additive

uniform vec4 screen;

out vec2 texel;
out vec4 tint;
flat out float grey;
#ifdef SLOTS
flat out int slot;
#endif

void main()
{
    texel = uv;
    tint = vec4(color.rgb * (1.0 + extras.z), 1.0 - extras.w) * color.a;
    grey = extras.y;
#ifdef SLOTS
    slot = int(extras.x * 255.0 + 0.5);
#endif
    gl_Position = vec4(position / screen.xy * 2.0 - 1.0, 0.0, 1.0);
}
